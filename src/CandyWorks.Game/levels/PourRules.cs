namespace CandyWorks.Game;

/// <summary>How one pour step differs from the others of its family.</summary>
/// <param name="Tilt">Degrees the dropped container is turned to before the pour.</param>
/// <param name="Sound">The pour's sound.</param>
/// <param name="SoundFirst">The sound plays before the container is swapped for its pouring copy (else right after).</param>
/// <param name="LeavingFades">The contents leaving the container fade out (else they shrink away).</param>
/// <param name="LeavingSeconds">How long the contents take to leave.</param>
/// <param name="ArrivingSeconds">How long the contents arriving in the bowl take to grow.</param>
/// <param name="PourSeconds">From the swap to the end of the stream.</param>
/// <param name="ExitX">World x the copy slides off to.</param>
/// <param name="ExitSeconds">How long the slide takes.</param>
/// <param name="FinishOnArrival">The finish event comes when the copy is off screen (else 1 s after the slide starts).</param>
public sealed record PourRules(float Tilt, string Sound, bool SoundFirst, bool LeavingFades, float LeavingSeconds,
    float ArrivingSeconds, float PourSeconds, float ExitX, float ExitSeconds, bool FinishOnArrival);
