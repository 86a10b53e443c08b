using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Rendering;
using ArenaSaga.Fighting.Stages;

namespace ArenaSaga.Fighting.Art;

/// <summary>The framework's own arena for a look whose set no builder fills: a floor and a ring in the look's colours, the crowd all round at midday.</summary>
internal sealed class PlainStageBuilder : SetBuilder
{
    private static readonly SetLight s_midday = new(38f, -25f, 1.1f, 0.8f, 0.75f, 22f, 80f, 13.2f, 1.7f, 1.2f, 0f, MathF.PI * 2f);

    protected override SetLight Light => s_midday;

    protected override void AddProps(PropBatch props, StageLook look, Rng rng)
    {
        props.Add(PrimitiveMeshes.Cylinder, new Vector3(0f, -0.1f, 0f), new Vector3(26f, 0.1f, 26f), look.Floor);
        props.Add(PrimitiveMeshes.Cylinder, new Vector3(0f, -0.05f, 0f), new Vector3(12f, 0.1f, 12f), look.Ring);
    }
}
