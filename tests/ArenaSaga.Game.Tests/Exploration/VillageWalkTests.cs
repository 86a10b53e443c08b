/*
 * Drives the village with held keys, taps and direct placement, then checks the player, horse,
 * cameras, fog, lighting and draw counts that result. The long walk is split into private steps
 * that share one VillageDriver and one save file; each carries on from the state the step before
 * it left. The other tests build a village of their own for the arrival shot, the pause menu, the
 * merging of static props and the groves' detail levels. Distances and heights are mostly checked
 * as ranges, because they come out of simulated movement, while things that must stand still are
 * compared exactly.
 */
using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Input;
using ArenaSaga.Engine.Physics;
using ArenaSaga.Engine.Prefs;
using ArenaSaga.Engine.Rendering;
using ArenaSaga.Game.Cameras;
using ArenaSaga.Game.Exploration;
using ArenaSaga.Game.Render;
using ArenaSaga.Game.Scenes.Village;

namespace ArenaSaga.Game.Tests.Exploration;

/// <summary>A player's first minutes in the village, driven by keys and the pointer: to the stable, onto the horse, a ride, a swim, a house, a chest.</summary>
public sealed class VillageWalkTests : IDisposable
{
    /// <summary>
    /// A fresh path for each test instance means the purse starts empty, which the chest step
    /// relies on when it compares the saved coins with one chest's gold.
    /// </summary>
    private readonly string _prefsPath = Path.Combine(Path.GetTempPath(), "arena-saga-village-" + Guid.NewGuid().ToString("N") + ".json");

    public void Dispose()
    {
        ClassWideState.ResetAll();
        File.Delete(_prefsPath);
    }

    [Fact]
    public void WalkRideSwimVisitAHouseAndEmptyAChest()
    {
        var v = new VillageDriver(PreferenceStore.Open(_prefsPath, new DevLog()));
        HorseControl horse = v.World.Find(LocomotionPlayer.HorseName)!.GetComponent<HorseControl>()!;
        // The order matters: riding needs the player seated, and the swim sets out from wherever
        // the ride ended. The house and chest steps place the player themselves, so they depend
        // less on what came before.
        WalkToTheStableAndMount(v, horse);
        RideFiftyMetresAndGetOff(v, horse);
        SwimInTheLake(v);
        GoInAndOutOfTheHouse(v);
        OpenTheChestAndPickUpItsCoins(v);
    }

    [Fact]
    public void TheArrivalShotLooksAtThePlayerThroughTheDirectorThenTheOrbitCameraAndThePlayerTakeOver()
    {
        var v = new VillageDriver(skipArrival: false);
        var director = v.World.FindObjectOfType<Engine.VirtualCameras.CameraDirector>();
        Assert.NotNull(director);
        Assert.False(v.Player.Enabled);
        v.Host.Step(30);
        Assert.Equal(Engine.Rendering.Camera.MainCameraTag, director!.Tag);
        Assert.Equal(VillageArrival.CameraName, director.ActiveCamera?.Name);
        // Both checks of the camera read the same Orbit transform. It lies at a greater Z than the
        // player during the arrival shot and at a smaller one afterwards, so the handover shows as
        // a change of side.
        Assert.True(v.Orbit.Transform.Position.Z > v.Position.Z, "the arrival camera is not in front of the player");

        // ArrivalOver alone is not enough for the check below; another 60 frames let the orbit
        // camera settle behind the player.
        Assert.True(v.Host.StepUntil(() => v.ArrivalOver, 240));
        v.Host.Step(60);
        Assert.True(v.Orbit.Transform.Position.Z < v.Position.Z, "the orbit camera is not behind the player");
    }

    [Fact]
    public void EscPausesTimeFreesThePointerAndStopsThePlayerUntilResumedAndTheMenuLeadsBackToTheAdventureMenu()
    {
        var v = new VillageDriver();
        PauseMenu pause = v.World.FindObjectOfType<PauseMenu>()!;
        Assert.True(v.World.Input.PointerLocked);
        v.Tap(Key.Escape);
        Assert.True(pause.Paused && pause.Panel!.ActiveSelf);
        Assert.Equal(0f, v.World.Clock.TimeScale);
        Assert.False(v.World.Input.PointerLocked || v.Player.Enabled);
        Vector3 at = v.Position;
        // The condition is never true, so W stays held for the whole limit of 60 and the returned
        // result carries no news. The position must then be exactly the same, with no drift
        // allowed.
        v.HoldUntil(() => false, 60, Key.W);
        Assert.Equal(at, v.Position);

        v.Tap(Key.Escape);
        Assert.False(pause.Paused || pause.Panel!.ActiveSelf);
        Assert.Equal(1f, v.World.Clock.TimeScale);
        Assert.True(v.World.Input.PointerLocked && v.Player.Enabled);

        // Leaves for the menu while paused. The time scale must be back at 1 by then, or the menu
        // scene would start with its time stopped, and the pointer must stay free for clicking.
        v.Tap(Key.Escape);
        pause.BackToMenu();
        Assert.True(v.Host.StepUntil(() => v.World.ActiveScene.Name == PauseMenu.MenuSceneName, 300));
        Assert.Equal(1f, v.World.Clock.TimeScale);
        Assert.False(v.World.Input.PointerLocked);
    }

    [Fact]
    public void MergingTheStaticPropsCutsTheDrawsAtLeastFivefold()
    {
        var v = new VillageDriver();
        var all = new List<MeshRenderer>();
        v.World.FindObjectsOfType(all);
        int drawn = 0;
        int merged = 0;
        int mergedInto = 0;
        int creatures = 0;
        foreach (MeshRenderer renderer in all)
        {
            // Inactive objects and renderers without a mesh draw nothing and count on neither
            // side.
            if (!renderer.SceneObject.ActiveInHierarchy || renderer.Mesh is null)
            {
                continue;
            }

            // The villagers, enemies and animals move: their bodies are not the static props merged here.
            if (renderer.SceneObject.GetComponentInParent<Engine.Animation.Rig>() is not null && renderer.Enabled)
            {
                creatures++;
                continue;
            }

            // An enabled renderer is one draw. A disabled one is taken as a prop whose mesh went
            // into a combined renderer, and the combined ones are counted a second time by name so
            // they can be taken out below.
            drawn += renderer.Enabled ? 1 : 0;
            merged += renderer.Enabled ? 0 : 1;
            mergedInto += renderer.Enabled && renderer.Name == ArenaSaga.Game.Render.CombineMeshes.CombinedName ? 1 : 0;
        }

        // Works out the draws there would be without merging: drop the combined renderers and put
        // their sources back. With 100 drawn, 60 of them combined, and 500 merged, that is 100 -
        // 60 + 500 = 540, which passes because it is at least 5 times 100.
        int unmerged = drawn - mergedInto + merged;
        // Ties the count made here to the renderer's own list, so the ratio below rests on what is
        // really submitted for drawing.
        Assert.Equal(drawn + creatures, v.World.Rendering.Renderers.Count);
        Assert.True(unmerged >= 5 * drawn, $"{unmerged} draws without merging, {drawn} with");
    }

    [Fact]
    public void EveryDetailLevelOfEveryGroveIsMergedWhenTheVillageIsBuiltNotOnTheFrameItFirstShows()
    {
        // No frame is stepped between building the village and the checks, so a level merged only
        // when first shown would fail.
        var v = new VillageDriver();
        var groves = new List<LODcontrol>();
        v.World.FindObjectsOfType(groves);
        Assert.NotEmpty(groves);
        int hidden = 0;
        foreach (LODcontrol grove in groves)
        {
            foreach (SceneObject? level in grove.lodModels)
            {
                hidden += level!.ActiveSelf ? 0 : 1;
                Assert.Contains(level.Transform.Children, child => child.SceneObject.Name == CombineMeshes.CombinedName);
            }
        }

        // Makes sure the loop really met hidden levels: ten groves need at least 20. Without this,
        // groves with every level showing would pass and prove nothing about the hidden ones.
        Assert.True(hidden >= 2 * groves.Count, $"{hidden} hidden levels in {groves.Count} groves");
    }

    private static void WalkToTheStableAndMount(VillageDriver v, HorseControl horse)
    {
        Assert.True(v.HoldUntil(() => v.Player.HorseAhead, 900, Key.W), $"no horse ahead, at {v.Position}");
        // Pins where the stable is reached on the walk straight ahead, so a changed layout or
        // start shows up here and not later in the ride.
        Assert.InRange(v.Position.Z, 80f, 82.5f);
        Assert.True(v.HoldUntil(() => v.Player.ridingHorse, 10, Key.E));
        // Mounting takes time: ridingHorse is set first while the player is still getting on, and
        // control of the horse is checked only after Seated.
        Assert.True(v.Player.GettingOnHorse);
        Assert.True(v.Host.StepUntil(() => v.Player.Seated, 120));
        Assert.True(horse.canControll);
        // The rider hangs on the horse's back bone and so is carried along with it; getting off
        // must clear that parent again.
        Assert.Same(horse.backBone!.Transform, v.Player.Transform.Parent);
    }

    private static void RideFiftyMetresAndGetOff(VillageDriver v, HorseControl horse)
    {
        Vector3 start = horse.Transform.Position;
        Assert.True(v.HoldUntil(() => Flat(horse.Transform.Position - start) >= 50f, 900, Key.W, Key.LeftShift), $"the ride stopped at {horse.Transform.Position}");
        Assert.InRange(Flat(v.Position - horse.Transform.Position), 0f, 0.6f);
        // The ground is uneven, so the horse's height is compared with the terrain under it, with
        // 5 centimetres allowed below and 10 above.
        float ground = VillageGround.HeightAt(horse.Transform.Position);
        Assert.InRange(horse.Transform.Position.Y, ground - 0.05f, ground + 0.1f);
        RidingCamera riding = v.Orbit.GetComponent<RidingCamera>()!;
        Assert.True(riding.Riding && v.Orbit.Enabled);
        // In the horse's own space negative Z lies behind it, so the check holds whichever way the
        // ride has turned.
        Vector3 behind = horse.Transform.InverseTransformPoint(v.Orbit.Transform.Position);
        Assert.True(behind.Z < -3f, $"the riding camera is at {behind} from the horse");

        Assert.True(v.HoldUntil(() => !v.Player.ridingHorse, 5, Key.F));
        Assert.False(horse.canControll);
        Assert.Null(v.Player.Transform.Parent);
        Assert.True(v.Host.StepUntil(() => v.Player.GetComponent<CharacterController>()!.Enabled, 120));
        Assert.True(v.Player.canRotate);
        // The orbit camera is enabled both during the ride and after it; only the Riding flag
        // tells the two apart.
        Assert.True(v.Orbit.Enabled && !riding.Riding);
        // Without a rider the horse must not move at all over 30 frames, hence the exact
        // comparison.
        Vector3 horseAfter = horse.Transform.Position;
        v.Host.Step(30);
        Assert.Equal(horseAfter, horse.Transform.Position);
    }

    private static void SwimInTheLake(VillageDriver v)
    {
        v.TurnTo(-90f);
        Assert.True(v.HoldUntil(() => v.Player.swimming, 600, Key.W), $"never reached the water, at {v.Position}");
        RenderSettings fog = v.World.Rendering.Settings;
        // Depth and fog have to hold on the same frame: the player is down at 7.2 or lower and the
        // fog has closed in to end at 15.
        Assert.True(v.HoldUntil(() => v.Position.Y <= 7.2f && fog.FogEnd == 15f, 900, Key.W), $"did not dive, at {v.Position}");
        Assert.Equal(5f, fog.FogStart);

        float highest = float.NegativeInfinity;
        int surfaced = -1;
        v.Host.Hold(Key.Space);
        for (int i = 0; i < 60 * 8; i++)
        {
            v.Host.Step();
            highest = MathF.Max(highest, v.Position.Y);
            // Keeps the first frame at which the highest point reached 7.9 and leaves it alone
            // afterwards. Frame 150 would read as 2.5 seconds; if the player never gets there, the
            // -1 falls below the range and fails the check.
            surfaced = surfaced < 0 && highest >= 7.9f ? i : surfaced;
        }

        v.Host.Release(Key.Space);
        // Space must bring the player up to the surface but not lift them out of it, so the top is
        // bounded on both sides.
        Assert.InRange(highest, 7.9f, 8.0f);
        Assert.InRange(surfaced / 60f, 0f, 5f);
        // The fog starts at 40 again instead of 5, which shows that the underwater setting was
        // undone on surfacing.
        Assert.Equal(40f, fog.FogStart);
        v.Host.Step(30);
        Assert.True(v.Position.Y < highest, "no sinking without Space");

        v.TurnTo(90f);
        // W and Space are held together because the player sinks without Space, as checked just
        // above.
        Assert.True(v.HoldUntil(() => !v.Player.swimming, 1200, Key.W, Key.Space), $"never left the water, at {v.Position}");
        Assert.True(v.Player.GetComponent<Engine.Animation.AnimationStateMachine>()!.ApplyRootMotion);
    }

    private static void GoInAndOutOfTheHouse(VillageDriver v)
    {
        Vector3 house = VillageLayout.PlayerHouse;
        // Starts seven units out along Z and turns to walk back, so the doorway is found by
        // walking and not by placement.
        v.PlaceAt(house + new Vector3(0f, 0f, 7f));
        v.TurnTo(180f);
        Assert.True(v.HoldUntil(() => v.Player.atDoor, 300, Key.W), $"no doorway, at {v.Position}");
        v.Tap(Key.E);
        Assert.InRange(v.Position.Z, house.Z - 1f, house.Z + 2f);
        Assert.Equal(VillageHouses.InteriorAmbient, v.World.Rendering.Settings.AmbientIntensity);
        Assert.Equal(VillageHouses.InteriorReflection, v.World.Rendering.Settings.ReflectionIntensity);
        IndoorCulling culling = v.World.FindObjectOfType<IndoorCulling>()!;
        // The count is taken while indoors: fewer than 40 renderers may remain, and more than 100
        // must be back once the player has left.
        int indoorDraws = v.World.Rendering.Renderers.Count;
        Assert.True(culling.Indoors && indoorDraws < 40, $"{indoorDraws} draws indoors");

        v.TurnTo(0f);
        Assert.True(v.HoldUntil(() => v.Player.atDoor, 300, Key.W), $"no doorway inside, at {v.Position}");
        v.Tap(Key.E);
        // Half the depth reaches from the house's middle to its front wall, so the player must
        // stand 2 to 3.5 units outside it. With a depth of 8 and the house at Z 10, that is 16 to
        // 17.5.
        Assert.InRange(v.Position.Z, house.Z + VillageHouses.Depth * 0.5f + 2f, house.Z + VillageHouses.Depth * 0.5f + 3.5f);
        Assert.Equal(VillageHouses.OutdoorAmbient, v.World.Rendering.Settings.AmbientIntensity);
        Assert.False(culling.Indoors);
        Assert.True(v.World.Rendering.Renderers.Count > 100);
    }

    private static void OpenTheChestAndPickUpItsCoins(VillageDriver v)
    {
        Chest chest = Nearest(v, VillageLayout.ChestSpots[0].At);
        v.PlaceAt(chest.Transform.Position + new Vector3(0f, 0f, -1.5f));
        v.Tap(Key.E);
        // One tap both opens the chest and empties it; the gold is now lying in the world as
        // pickups.
        Assert.True(chest.IsOpen && chest.IsEmpty);
        Assert.InRange(chest.GoldCount, 1, 9);
        var coins = new List<CoinPickup>();
        v.World.FindObjectsOfType(coins);
        // A diamond lies among the coins as one more pickup: four gold and a diamond make five.
        Assert.Equal(chest.GoldCount + (chest.GetComponent<ChestTreasure>()!.HeldDiamond ? 1 : 0), coins.Count);

        // The list was filled before the loop, so a pickup that vanishes when touched does not
        // disturb the walk through it.
        foreach (CoinPickup coin in coins)
        {
            v.PlaceAt(coin.Transform.Position);
        }

        Assert.Equal(chest.GoldCount, VillagePurse.Coins(v.Saves));
        string saved = File.ReadAllText(v.Saves.FilePath!);
        // Accepts either spacing after the colon. The first replacement adds a blank after each
        // key, and the second shrinks a doubled blank to one, so "Coin":4 and "Coin": 4 both
        // become "Coin": 4.
        Assert.Contains($"\"Coin\": {chest.GoldCount}", saved.Replace("\":", "\": ").Replace(":  ", ": "));

        // Stepping five units away must shut the chest. Opening it a second time then has to yield
        // nothing, so its gold can be taken only once.
        v.PlaceAt(chest.Transform.Position + new Vector3(0f, 0f, -5f));
        Assert.False(chest.IsOpen);
        v.PlaceAt(chest.Transform.Position + new Vector3(0f, 0f, -1.5f));
        v.Tap(Key.E);
        var after = new List<CoinPickup>();
        v.World.FindObjectsOfType(after);
        Assert.Empty(after);
    }

    private static Chest Nearest(VillageDriver v, Vector3 at)
    {
        var chests = new List<Chest>();
        v.World.FindObjectsOfType(chests);
        // MinBy gives null when the village has no chests, and the caller would then throw on its
        // first use of the result.
        return chests.MinBy(c => Vector3.Distance(c.Transform.Position, at))!;
    }

    private static float Flat(Vector3 v) => new Vector2(v.X, v.Z).Length();
}
