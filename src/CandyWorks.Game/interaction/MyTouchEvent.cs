using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>An event that carries a pointer delta in screen pixels.</summary>
public sealed class MyTouchEvent : GameEvent<Vector3>;
