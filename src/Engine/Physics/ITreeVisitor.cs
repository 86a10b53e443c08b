namespace ArenaSaga.Engine.Physics;

/// <summary>What a tree query calls for each leaf it reaches; a struct so that walks allocate nothing.</summary>
internal interface ITreeVisitor
{
    /// <summary>Called for a leaf whose box overlaps the query; returns false to end the walk.</summary>
    bool Visit(int item);
}
