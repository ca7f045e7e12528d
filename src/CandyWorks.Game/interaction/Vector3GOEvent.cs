using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>An event that carries a position and an object (the trigger found under a point).</summary>
public sealed class Vector3GOEvent : GameEvent<Vector3, Node>;
