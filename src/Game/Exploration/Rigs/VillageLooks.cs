using ArenaSaga.Engine.Animation;
using ArenaSaga.Engine.Animation.Rigs;
using ArenaSaga.Engine.Math;

namespace ArenaSaga.Game.Exploration.Rigs;

/// <summary>The looks of the village's people: the explorer, the villagers and the monster of the outskirts.</summary>
public static class VillageLooks
{
    /// <summary>The village explorer: red shirt, blue trousers.</summary>
    public static HumanoidLook Player { get; } = new()
    {
        Shirt = new Color(0.85f, 0.2f, 0.18f),
        Trousers = new Color(0.18f, 0.3f, 0.6f),
        Hair = new Color(0.2f, 0.12f, 0.05f),
    };

    /// <summary>A villager in one of a few work colours, picked by <paramref name="variant"/>.</summary>
    public static HumanoidLook Villager(int variant)
    {
        Color[] shirts = { new(0.55f, 0.7f, 0.25f), new(0.9f, 0.7f, 0.2f), new(0.6f, 0.35f, 0.7f), new(0.85f, 0.5f, 0.3f), new(0.3f, 0.65f, 0.65f) };
        Color[] hair = { new(0.25f, 0.15f, 0.05f), new(0.8f, 0.65f, 0.3f), new(0.1f, 0.08f, 0.06f), new(0.6f, 0.6f, 0.6f), new(0.5f, 0.25f, 0.1f) };
        int i = ((variant % shirts.Length) + shirts.Length) % shirts.Length;
        return new HumanoidLook
        {
            Shirt = shirts[i],
            Hair = hair[i],
            Trousers = new Color(0.35f, 0.28f, 0.2f),
            Height = 1.7f + 0.05f * (i % 3),
            ShoulderWidth = 0.4f + 0.02f * (i % 2),
        };
    }

    /// <summary>The enemy of the outskirts: big, green, long-armed, bald.</summary>
    public static HumanoidLook Monster { get; } = new()
    {
        Skin = new Color(0.42f, 0.62f, 0.25f),
        Shirt = new Color(0.45f, 0.3f, 0.2f),
        Trousers = new Color(0.35f, 0.22f, 0.14f),
        Shoes = new Color(0.3f, 0.45f, 0.18f),
        Height = 2.3f,
        ShoulderWidth = 0.72f,
        LimbThickness = 0.2f,
        HeadSize = 0.36f,
        HasHair = false,
        Eyes = new Color(1f, 0.2f, 0.1f),
        Hunch = 16f,
    };
}
