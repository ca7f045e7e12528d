namespace CandyWorks.Game;

/// <summary>
/// What a show or hide record animates between: In comes from an outside state back to the remembered
/// start state, Out leaves the start state for an outside one, State adds a relative amount to the start.
/// The values are stored with the records in the scenes.
/// </summary>
public enum UIAnimKind
{
    In = 0,
    Out = 1,
    State = 2,
}
