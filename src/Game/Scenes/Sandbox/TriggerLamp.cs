using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Rendering;

namespace ArenaSaga.Game.Scenes.Sandbox;

/// <summary>A pad that lights up while anything stands in its trigger volume: its light comes on and its top glows.</summary>
public sealed class TriggerLamp : Behaviour
{
    private int _inside;

    public Light? Lamp { get; set; }

    public MeshRenderer? Glow { get; set; }

    public Material? OffMaterial { get; set; }

    public Material? OnMaterial { get; set; }

    /// <summary>How many things are inside the volume now.</summary>
    public int Occupants => _inside;

    public bool IsLit => _inside > 0;

    /// <summary>Times the pad has lit up since the scene began.</summary>
    public int TimesLit { get; private set; }

    public override void OnTriggerEntry(Component other)
    {
        _inside++;
        if (_inside == 1)
        {
            TimesLit++;
            Show(true);
        }
    }

    public override void OnTriggerExit(Component other)
    {
        _inside = System.Math.Max(0, _inside - 1);
        if (_inside == 0)
        {
            Show(false);
        }
    }

    protected override void OnFirstActivation() => Show(false);

    private void Show(bool lit)
    {
        if (Lamp is not null)
        {
            Lamp.Enabled = lit;
        }

        if (Glow is not null)
        {
            Glow.Material = lit ? OnMaterial : OffMaterial;
        }
    }

    /// <summary>The pad's two looks: a dull stone top, and a warm glowing one.</summary>
    public static (Material Off, Material On) Looks(Color glow) =>
        (FlatMaterials.Get(new Color(0.55f, 0.55f, 0.6f)), new Material("Lit pad", glow) { Emission = glow * 0.6f });
}
