/*
 * Loads a scene by name from the game's own build list, runs one frame and looks through its audio
 * sources for the one on the music channel.
 */
using ArenaSaga.Engine.Audio;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Hosting;
using ArenaSaga.Game.Scenes;

namespace ArenaSaga.Game.Tests.Shell;

/// <summary>The game's own scenes play their own looping piece on the music channel.</summary>
public sealed class SceneMusicTests : IDisposable
{
    public SceneMusicTests()
    {
        ClassWideState.ResetAll();
    }

    public void Dispose() => ClassWideState.ResetAll();

    [Theory]
    [InlineData("Adventure", SceneMusic.Adventure)]
    [InlineData("Village", SceneMusic.Village)]
    public void EachSceneLoopsItsPieceOnTheMusicChannel(string scene, string piece)
    {
        var host = new HeadlessHost(BuildList.Create(new LaunchOptions { NoAds = true }));
        host.World.LoadScene(scene);
        host.Step();

        var sources = new List<AudioSource>();
        host.World.FindObjectsOfType(sources);
        // Single fails on two matches as well as on none, so a scene that has a second music
        // source beside the first is caught too.
        AudioSource music = Assert.Single(sources, s => s.Channel == AudioChannel.Music);
        Assert.Equal(piece, music.Clip!.Name);
        Assert.True(music.IsPlaying && music.Loop && SceneMusic.IsLoop(piece));
    }
}
