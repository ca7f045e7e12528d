using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>An event that carries a position and the object that activated a trigger.</summary>
public sealed class TriggerEvent : GameEvent<Vector3, Node>;
