/*
 * Drives one slider on a headless host to pin which changes of value are announced: an assignment
 * from code is clamped and silent, while a pointer drag raises ValueChanged.
 */
using System.Numerics;
using ArenaSaga.Engine.Hosting;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.UI;

namespace ArenaSaga.Engine.Tests.UI;

public sealed class SliderTests
{
    [Fact]
    public void AValueSetByCodeIsClampedAndRaisesNothingWhileADragRaisesTheNewValue()
    {
        var host = new HeadlessHost();
        Canvas canvas = UiFactory.CreateCanvas(host.World, "Canvas");
        Slider slider = UiFactory.CreateSlider("Volume", canvas.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400f, 40f), Color.Black, Color.White);
        slider.MaxValue = 100f;
        slider.Interactable = true;
        var heard = new List<float>();
        slider.ValueChanged += heard.Add;

        // 140 lies above MaxValue, so it reads back as 100.
        slider.Value = 140f;
        host.Step();
        Assert.Equal(100f, slider.Value);
        slider.Value = 40f;
        Assert.Empty(heard);

        host.MovePointer(new Vector2(700f, 370f));
        host.PointerDown();
        host.Step();
        // Press and release together must yield exactly one event, carrying the value the slider
        // ends on.
        host.PointerUp();
        host.Step();

        Assert.NotEqual(40f, slider.Value);
        Assert.Equal(new[] { slider.Value }, heard);
    }
}
