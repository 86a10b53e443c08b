using ArenaSaga.Engine.UI;

namespace ArenaSaga.Fighting.Screens;

/// <summary>The widgets of one audio row of the options screen: the on / off switch, the volume bar and its percent.</summary>
public sealed record AudioRow(Button Switch, Slider Volume, TextLabel Percent);
