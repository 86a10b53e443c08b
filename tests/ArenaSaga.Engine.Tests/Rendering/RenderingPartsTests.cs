/*
 * Checks particles, blob shadows, material slots and camera targets by building small scenes in a
 * HeadlessHost, advancing them with Step and reading the components back. Each test makes its own
 * host and world, so nothing carries over through the scene. State held at class level is
 * different: the constructor and Dispose both reset it, and membership of ClassWideCollection
 * keeps these tests from overlapping with others that touch it.
 */
using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Hosting;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Physics;
using ArenaSaga.Engine.Rendering;

namespace ArenaSaga.Engine.Tests.Rendering;

[Collection(ClassWideCollection.Name)]
public sealed class RenderingPartsTests : IDisposable
{
    public RenderingPartsTests() => ClassWideState.ResetAll();

    public void Dispose() => ClassWideState.ResetAll();

    [Fact]
    public void ParticlesAgeFadeAndDieAfterTheirLifetime()
    {
        var host = new HeadlessHost();
        ParticleSystem system = new SceneObject(host.World, "Puff").AddComponent<ParticleSystem>();
        // With the rate at zero, the ten particles from Emit are the only ones, so the counts
        // below are exact.
        system.EmissionRate = 0f;
        system.Lifetime = 0.5f;
        system.Gravity = new Vector3(0f, -10f, 0f);
        system.Speed = 0f;
        system.StartColor = Color.White;
        system.EndColor = Color.White.WithAlpha(0f);
        system.Emit(10);

        // At sixty steps a second this is 0.25 s, half the lifetime: alpha has gone from 1 to
        // about 0.5, under the 0.6 bound. Twenty more steps bring the age to about 0.58 s, past
        // the 0.5 s lifetime.
        host.Step(15);
        Assert.Equal(10, system.AliveCount);
        Assert.All(system.Particles.ToArray(), p => Assert.True(p.Position.Y < 0f && p.Color.A < 0.6f));

        host.Step(20);
        Assert.Equal(0, system.AliveCount);
    }

    [Fact]
    public void AStoppedSystemEmitsNothingAndAnInactiveOneIsNotSimulated()
    {
        var host = new HeadlessHost();
        ParticleSystem system = new SceneObject(host.World, "Sparks").AddComponent<ParticleSystem>();
        system.EmissionRate = 60f;
        host.Step(10);
        // Sixty a second over ten steps of a sixtieth gives ten; nine is accepted too, so the test
        // does not hang on rounding.
        Assert.InRange(system.AliveCount, 9, 10);

        system.Stop();
        // Stop leaves the count to Clear: without it, particles already alive would hide whether
        // new ones were emitted.
        system.Clear();
        host.Step(10);
        Assert.Equal(0, system.AliveCount);

        system.Play();
        // Play comes first, so inactivity is the only thing left that can keep the count at zero.
        system.SceneObject.SetActive(false);
        host.Step(10);
        Assert.Equal(0, system.AliveCount);
        Assert.Empty(host.World.Rendering.ParticleSystems);
    }

    [Fact]
    public void ABlobShadowLiesOnTheColliderBelowAndFadesAsItsObjectRises()
    {
        var host = new HeadlessHost();
        var step = new SceneObject(host.World, "Step");
        step.Transform.Position = new Vector3(2f, 0.5f, 3f);
        step.AddComponent<BoxCollider>();
        var ball = new SceneObject(host.World, "Ball");
        ball.AddComponent<SphereCollider>().Radius = 0.5f;
        BlobShadow shadow = ball.AddComponent<BlobShadow>();
        shadow.FadeHeight = 4f;
        shadow.GroundHeight = -10f;

        ball.Transform.Position = new Vector3(2f, 1f, 3f);
        host.Step();
        Assert.True(shadow.TryPlace(out Vector3 ground, out float strength));
        Assert.Equal(new Vector3(2f, 1f, 3f), ground);
        Assert.Equal(1f, strength);

        // The ground under the ball is at 1, so it is 2 up with a fade height of 4: 1 - 2 / 4 =
        // 0.5.
        ball.Transform.Position = new Vector3(2f, 3f, 3f);
        host.Step();
        shadow.TryPlace(out _, out strength);
        Assert.Equal(0.5f, strength, 3);

        // Far to the side no collider lies below, so the shadow falls back to GroundHeight.
        ball.Transform.Position = new Vector3(20f, -9f, 3f);
        host.Step();
        Assert.True(shadow.TryPlace(out ground, out _));
        Assert.Equal(-10f, ground.Y);

        // Now 8 above the step, beyond the fade height of 4, so there is no shadow to place.
        ball.Transform.Position = new Vector3(2f, 9f, 3f);
        host.Step();
        Assert.False(shadow.TryPlace(out _, out _));
    }


    [Fact]
    public void MaterialSlotsKeepTheirOrderAndTheFirstSlotIsTheMaterial()
    {
        var host = new HeadlessHost();
        MeshRenderer renderer = new SceneObject(host.World, "Thing").AddComponent<MeshRenderer>();
        var first = new Material("First", Color.Red);
        var second = new Material("Second", Color.Blue);

        renderer.Materials = new Material?[] { null, second };
        // Setting Material replaces slot 0 alone; the second slot must survive, and the null shows
        // that an empty slot still holds its place.
        renderer.Material = first;

        Assert.Equal(new[] { first, second }, renderer.Materials);
        Assert.Same(first, renderer.Material);
    }

    [Fact]
    public void ACameraDrawingIntoATextureIsNeverTheMainCameraAndNeedsARenderTarget()
    {
        var host = new HeadlessHost();
        var screen = new SceneObject(host.World, "Screen camera") { Tag = Camera.MainCameraTag };
        var portrait = new SceneObject(host.World, "Portrait camera") { Tag = Camera.MainCameraTag };
        // The portrait camera has the main tag and is added before the screen camera, so neither
        // fact may be enough to make it the main one.
        Camera portraitCamera = portrait.AddComponent<Camera>();
        portraitCamera.TargetTexture = Texture.CreateRenderTarget(64, 64, "portrait");
        Camera screenCamera = screen.AddComponent<Camera>();

        Assert.Same(screenCamera, Camera.Main(host.World));
        Assert.Empty(portraitCamera.TargetTexture.Pixels);
        ArgumentException error = Assert.Throws<ArgumentException>(() => portraitCamera.TargetTexture = new Texture(4, 4, "plain"));
        Assert.Contains("plain", error.Message);
    }
}
