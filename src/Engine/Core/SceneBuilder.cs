namespace ArenaSaga.Engine.Core;

/// <summary>Code that creates a scene's objects, components and references, step by step.</summary>
public abstract class SceneBuilder
{
    public abstract string Name { get; }

    /// <summary>Creates the scene's objects; each yielded value is the fraction done (0 to 1) after one slice of work.</summary>
    /// <remarks>The world runs one slice per frame while loading asynchronously, so the progress follows real work.</remarks>
    public abstract IEnumerable<float> Build(World world);

    /// <summary>Creates the scene's objects for a load that handed it <paramref name="arguments"/> (null for none); a scene that takes none builds as <see cref="Build(World)"/>.</summary>
    public virtual IEnumerable<float> Build(World world, SceneArguments? arguments) => Build(world);
}
