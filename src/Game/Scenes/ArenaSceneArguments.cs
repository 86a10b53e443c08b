using ArenaSaga.Engine.Core;
using ArenaSaga.Fighting.Screens;

namespace ArenaSaga.Game.Scenes;

/// <summary>What a scene sending the player back to the Arena hands it: the framework screen to open on (the main menu, say).</summary>
public sealed record ArenaSceneArguments(ScreenSlot StartSlot) : SceneArguments;
