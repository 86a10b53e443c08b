namespace ArenaSaga.Fighting.Stages;

/// <summary>Which place an arena is: the set of props, light and sky it is built with.</summary>
public enum StageSet
{
    /// <summary>A ring inside tiers of stone seating, pillars with banners.</summary>
    Colosseum,

    /// <summary>A wooden dock over water, boats at their moorings and cargo cranes.</summary>
    Harbour,

    /// <summary>A stone court on steps, columns and flickering braziers at dusk.</summary>
    Temple,

    /// <summary>A snowfield ringed by rocks, pines and far mountains.</summary>
    Peak,
}
