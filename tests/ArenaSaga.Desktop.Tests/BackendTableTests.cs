/*
 * Checks backend parts that work without a window: the key map, the handover when the sound output
 * closes, the picking of near lights and the camera's view volume. The sound test swaps in a
 * counting device to see which device received each call. The light and camera tests build small
 * scenes in a headless host, with positions chosen so that the expected answer can be worked out
 * by hand.
 */
using System.Numerics;
using ArenaSaga.Desktop.Audio;
using ArenaSaga.Engine.Audio;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Hosting;
using ArenaSaga.Engine.Input;
using ArenaSaga.Engine.Rendering;
using ArenaSaga.Desktop.Input;
using Raylib_cs;

namespace ArenaSaga.Desktop.Tests;

/// <summary>The backend's lookup tables and choices that need no window.</summary>
public sealed class BackendTableTests
{
    [Fact]
    public void EveryEngineKeyHasItsOwnRaylibKeyAndMapsBack()
    {
        var seen = new HashSet<KeyboardKey>();
        // Goes from Key.A up to but not including Key.Count, so a key added between them is
        // covered without changing this test.
        for (var key = Key.A; key < Key.Count; key++)
        {
            KeyboardKey raylib = KeyMap.ToRaylib(key);
            Assert.True(raylib != KeyboardKey.Null, $"{key} has no Raylib key");
            // Add returns false for a value already in the set, which exposes two engine keys
            // sharing one Raylib key; the reverse lookup could return only one of them.
            Assert.True(seen.Add(raylib), $"{key} shares {raylib} with another key");
            Assert.Equal(key, KeyMap.FromRaylib(raylib));
        }

        // A Raylib key that no engine key uses must come back as None rather than as some
        // arbitrary key.
        Assert.Equal(Key.None, KeyMap.FromRaylib(KeyboardKey.Menu));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ClosingTheSoundOutputLeavesTheWorldSilentNotOnAClosedDevice(bool anotherTookOver)
    {
        var world = new World();
        var opened = new CountingDevice();
        var other = new CountingDevice();
        AudioSource music = new SceneObject(world, "Music").AddComponent<AudioSource>();
        music.Clip = new AudioClip("tune", new float[4410], 44100);
        music.Loop = true;
        IDisposable sound = RaylibAudio.Attach(world, opened);
        music.Play();
        if (anotherTookOver)
        {
            // Replaces the device while the first is still attached, so the disposal below must
            // leave the newcomer in place.
            world.Audio.Device = other;
        }

        sound.Dispose();
        // Stop and Play after the disposal force a new voice request, which would reach the closed
        // device if the world still pointed to it.
        music.Stop();
        music.Play();

        Assert.Same(anotherTookOver ? other : NullAudioDevice.Instance, world.Audio.Device);
        // One play from before the disposal and none after it; the opened device is disposed once
        // even when another has taken over.
        Assert.Equal((1, 1), (opened.Disposed, opened.Played));
        Assert.True(music.IsPlaying, "a source keeps its state on the silent device");
    }

    private sealed class CountingDevice : IAudioDevice
    {
        public int Played;
        public int Disposed;

        public bool IsAudible => true;

        /// <summary>
        /// The running count doubles as the voice number: 1 for the first call, 2 for the second.
        /// </summary>
        public int Play(AudioClip clip, float volume, float pitch, bool loop) => ++Played;

        public void Stop(int voice)
        {
        }

        public void SetVolume(int voice, float volume)
        {
        }

        public void SetPitch(int voice, float pitch)
        {
        }

        public void Update()
        {
        }

        public void Dispose() => Disposed++;
    }

    [Fact]
    public void TheNearestLightsArePickedInOrderUpToTheLimitAndFiltered()
    {
        var host = new HeadlessHost();
        var lights = new List<Light>();
        foreach (float x in new[] { 9f, 1f, 5f, 3f, 7f })
        {
            var lamp = new SceneObject(host.World, "Lamp " + x);
            lamp.Transform.Position = new Vector3(x, 0f, 0f);
            Light light = lamp.AddComponent<Light>();
            // The lamp at 3 is the only directional one, placed among the nearest so that the
            // filter has something to remove.
            light.Kind = x == 3f ? LightKind.Directional : LightKind.Point;
            lights.Add(light);
        }

        var picker = new NearestPicker<Light>();
        // Without the lamp at 3 the distances are 1, 5, 7 and 9, and the limit of three drops the
        // 9. Filtering after the limit would take 1, 3, 5 and leave just two.
        Light[] picked = picker.Nearest(lights, Vector3.Zero, 3, light => light.Kind == LightKind.Point).ToArray();

        Assert.Equal(new[] { 1f, 5f, 7f }, picked.Select(light => light.Transform.Position.X));
        Assert.Equal(0, picker.Nearest(lights, Vector3.Zero, 0).Length);
        // A limit above the supply returns all five, including the directional lamp, since no
        // filter is given.
        Assert.Equal(5, picker.Nearest(lights, Vector3.Zero, 40).Length);
    }

    [Theory]
    [InlineData(0f, 0f, 10f, 0.5f, true)]
    [InlineData(0f, 0f, -10f, 0.5f, false)]
    [InlineData(30f, 0f, 10f, 0.5f, false)]
    [InlineData(30f, 0f, 10f, 30f, true)]
    [InlineData(0f, 20f, 10f, 0.5f, false)]
    [InlineData(0f, 0f, 600f, 0.5f, false)]
    [InlineData(0f, 0f, 0.05f, 0.01f, false)]
    public void TheViewVolumeKeepsWhatTheCameraCanSee(float x, float y, float z, float radius, bool visible)
    {
        var host = new HeadlessHost();
        Camera camera = new SceneObject(host.World, "Eye").AddComponent<Camera>();
        camera.Transform.Rotation = Engine.Math.Mathf.FromEuler(0f, 90f, 0f);

        // Turned to look along +X, the scene is turned with it: what was ahead on Z is now ahead on X.
        var turned = new Vector3(z, y, -x);
        // The point (30, 0, 10) lies outside with radius 0.5 but counts with radius 30, because a
        // sphere reaching into the view must be kept. The last two rows need the camera's default
        // far limit to be short of 599.5 and its near limit to be beyond 0.06.
        Assert.Equal(visible, Frustum.Of(camera, 16f / 9f).MayContain(turned, radius));
    }
}
