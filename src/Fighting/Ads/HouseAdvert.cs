using ArenaSaga.Engine.Math;

namespace ArenaSaga.Fighting.Ads;

/// <summary>One of the game's own full-screen adverts: a headline, a line of text, a call to action and its colours.</summary>
public sealed record HouseAdvert(string Headline, string Tagline, string Action, Color Background, Color Highlight);
