using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Physics;

namespace ArenaSaga.Engine.Tests.Physics;

/// <summary>Writes every trigger and collision callback it receives as "Kind other" into a list.</summary>
internal sealed class ContactRecorder : Behaviour
{
    public List<string> Seen { get; } = new();

    public List<Collision> Collisions { get; } = new();

    public override void OnTriggerEntry(Component other) => Seen.Add("entry " + other.Name);

    public override void OnTriggerStay(Component other) => Seen.Add("stay " + other.Name);

    public override void OnTriggerExit(Component other) => Seen.Add("exit " + other.Name);

    public override void OnCollision(Collision collision)
    {
        Seen.Add("collision " + collision.SceneObject.Name);
        Collisions.Add(collision);
    }

    /// <summary>The callbacks since the last call, with runs of "stay" folded into one.</summary>
    public string Take()
    {
        var folded = new List<string>();
        foreach (string entry in Seen)
        {
            if (folded.Count == 0 || folded[^1] != entry || !entry.StartsWith("stay", StringComparison.Ordinal))
            {
                folded.Add(entry);
            }
        }

        Seen.Clear();
        return string.Join(", ", folded);
    }
}
