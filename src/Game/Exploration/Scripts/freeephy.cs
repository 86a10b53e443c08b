using ArenaSaga.Engine.Core;
using ArenaSaga.Fighting.Fight.Presentation;

#pragma warning disable CS8981 // the component keeps its all-lower-case name

namespace ArenaSaga.Game.Exploration;

/// <summary>A button's switch for the cinematic freeze of the scene's fight camera.</summary>
public sealed class freeephy : Component
{
    public void freezphy()
    {
        FightCamera? camera = World.FindObjectOfType<FightCamera>();
        if (camera is null)
        {
            return;
        }

        camera.CinematicFreeze = !camera.CinematicFreeze;
        Services.Log.Write(camera.Name);
    }
}
