using ArenaSaga.Engine.UI;

namespace ArenaSaga.Fighting.Screens;

/// <summary>The widgets of the battle-loading look: the two portraits and names, the stage picture and name, the loading bar.</summary>
public sealed record BattleLoadingLayout(Image Portrait1, Image Portrait2, TextLabel Name1, TextLabel Name2, Image StagePicture, TextLabel StageName, Slider Progress);
