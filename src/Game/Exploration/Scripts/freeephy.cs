using ArenaSaga.Engine.Core;
using ArenaSaga.Fighting.Fight.Presentation;

#pragma warning disable CS8981 // the component keeps its all-lower-case name

namespace ArenaSaga.Game.Exploration;

/// <summary>A button's switch for the fight camera's cinematic freeze.</summary>
public sealed class freeephy : Component
{
    public void freezphy()
    {
        FightCamera? camera = World.FindObjectOfType<FightCamera>();
        if (camera is null)
        {
            return;
        }

        FightCamera.CinematicFreeze = !FightCamera.CinematicFreeze;
        DevLog.Write(camera.Name);
    }
}
