namespace ArenaSaga.Engine.Core;

/// <summary>Anything a routine can yield to wait on, such as a scene load; the routine resumes once it is done.</summary>
public interface IYieldCondition
{
    bool IsDone { get; }
}
