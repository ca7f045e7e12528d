using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The needle timing game: a needle turns about the dial and the player taps while it is on the mark. A hit
/// scores, turns the needle back the other way and moves the mark; a tap beside the mark, or the needle running
/// past it, fails and the game starts again from nothing after a pause. Three hits win.
/// </summary>
public sealed class UnlockGame : Component
{
    /// <summary>Degrees either side of the mark in which a tap hits.</summary>
    public const float HitWindow = 10f;

    /// <summary>How close to the mark's far edge the needle may come before it has run past.</summary>
    public const float RunPastWindow = 5f;

    public const float StartDelay = 1f;
    public const float RestartDelay = 1.5f;
    public const float HideDelay = 1.5f;

    public Node? target;
    public Node? moveItem;
    public bool isClockwise = true;
    public float lastAngleZ;
    public float moveSpeed = 50f;
    public bool isPlaying;
    public int score;
    public int scoreMax = 3;
    public readonly GameEvent finEvent = new();

    // The mark was put down behind the needle: the needle has not come to it yet, so it cannot have run past it.
    bool markBehind;

    /// <summary>Starts the game from nothing: still for a second, then the needle turns.</summary>
    public void Play()
    {
        if (GetComponent<ViewItemDisplay>() is { isShowing: false } display) display.Show();
        MyDelayInvoke.Run(StartDelay, Begin);
    }

    void Begin()
    {
        if (!moveItem.IsAlive()) return;
        lastAngleZ = moveItem.LocalEulerAngles.Z;
        ChooseMark();
        score = 0;
        isPlaying = true;
        ProgressBar.Instance?.ShowWithZero();
        ProgressBar.Instance?.UpdateValue(0f, 0.5f);
    }

    protected override void OnUpdate()
    {
        if (!isPlaying || !moveItem.IsAlive()) return;
        CheckFail();
        if (!isPlaying) return;
        lastAngleZ += (isClockwise ? -moveSpeed : moveSpeed) * Runtime.Clock.DeltaTime;
        moveItem.LocalEulerAngles = new Vector3(0f, 0f, lastAngleZ);
        if (Runtime.Input.PointerPressedThisFrame) Click();
    }

    /// <summary>The needle has left the mark's window on its far side.</summary>
    public void CheckFail()
    {
        if (!target.IsAlive() || !moveItem.IsAlive()) return;
        if (markBehind)
        {
            if (Along() >= 0f) return;
            markBehind = false;
        }
        float edge = target.LocalEulerAngles.Z + (isClockwise ? -HitWindow : HitWindow);
        if (MathF.Abs(Delta(moveItem.LocalEulerAngles.Z, edge)) < RunPastWindow) Fail();
    }

    /// <summary>A tap: a hit within the mark's window, else a failure.</summary>
    public void Click()
    {
        if (!isPlaying) return;
        if (GetValueABS() < HitWindow) AddScore();
        else
        {
            Log.Info("Fail");
            Fail();
        }
    }

    /// <summary>The needle's angle less the mark's, the short way round the dial.</summary>
    public float GetValue() =>
        target.IsAlive() && moveItem.IsAlive() ? Delta(moveItem.LocalEulerAngles.Z, target.LocalEulerAngles.Z) : 180f;

    public float GetValueABS() => MathF.Abs(GetValue());

    public void AddScore()
    {
        score++;
        ProgressBar.Instance?.UpdateValue((float)score / scoreMax, 0.5f);
        if (score >= scoreMax)
        {
            Finish();
            return;
        }
        isClockwise = !isClockwise;
        ChooseMark();
    }

    public void Fail()
    {
        isPlaying = false;
        isClockwise = !isClockwise;
        MyPlaySound.PlayDef(SoundName.Error);
        MyDelayInvoke.Run(RestartDelay, Play);
    }

    public void Finish()
    {
        isPlaying = false;
        ParticleManager.BigSuccess();
        MyPlaySound.SmallSuccess();
        MyDelayInvoke.Run(HideDelay, () =>
        {
            GetComponent<ViewItemDisplay>()?.Hide();
            finEvent.Invoke();
        });
    }

    // The mark goes at least a quarter turn ahead of the needle, else half a turn away. The needle's angle is taken
    // on the dial (wrapped), so a needle that has gone round many times still gets its mark ahead of it.
    void ChooseMark()
    {
        if (!target.IsAlive()) return;
        float r = Runtime.Random.Range(0f, 360f);
        float needle = Wrap(lastAngleZ);
        float angle = r - needle < 90f ? needle + 180f : r;
        target.LocalEulerAngles = new Vector3(0f, 0f, angle);
        markBehind = moveItem.IsAlive() && Along() >= 0f;
    }

    // How far the needle is past the mark the way it turns, the short way round: negative while it comes to it.
    float Along()
    {
        float d = Delta(moveItem!.LocalEulerAngles.Z, target!.LocalEulerAngles.Z);
        return isClockwise ? -d : d;
    }

    /// <summary>a - b in (-180, 180]: the same across the 0/360 seam as anywhere else on the dial.</summary>
    public static float Delta(float a, float b)
    {
        float d = Wrap(a - b);
        return d > 180f ? d - 360f : d;
    }

    static float Wrap(float angle)
    {
        float w = angle % 360f;
        return w < 0f ? w + 360f : w;
    }
}
