/*
 * Runs the stage show from timers and two buttons. OnStart wires the buttons and switches the
 * lights and effects off; Play shows the buttons, schedules the end and starts the cheering. Each
 * click moves an index one step round its list and switches on what that entry names.
 */
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The stage show: the light button cycles through the seven combinations of three stage lights, the particle button
/// through the effects, the crowd cheers every six to eight seconds; five seconds in, the victory view comes.
/// </summary>
public sealed class Lv5BiaoYanCtrl : Component
{
    public const float ShowTime = 5f;
    public const float CheerMin = 6f, CheerMax = 8f;

    /// <summary>The lights on for each combination.</summary>
    public static readonly int[][] LightCombinations = [[0], [1], [2], [0, 1], [0, 2], [1, 2], [0, 1, 2]];

    public Node?[] guangGOArray = [];
    public Node?[] liZiArray = [];
    public Button? guangBtn;
    public Button? liZiBtn;
    public int lightIndex;
    public int particleIndex;
    public readonly GameEvent finEvent = new();

    protected override void OnStart()
    {
        guangBtn?.OnClick.AddListener(ChangeLight);
        liZiBtn?.OnClick.AddListener(ChangeParticle);
        foreach (var light in guangGOArray) GameObjectTools.SetActive(light, false);
        foreach (var effect in liZiArray) GameObjectTools.SetActive(effect, false);
    }

    public void Play()
    {
        guangBtn?.Node.GetComponentInParent<ViewItemDisplay>()?.Show();
        liZiBtn?.Node.GetComponentInParent<ViewItemDisplay>()?.Show();
        MyDelayInvoke.Run(ShowTime, End);
        Cheer();
    }

    void End()
    {
        // The victory view is called before the listeners of finEvent run.
        VictoryView.Instance?.Victory();
        Finish();
    }

    public void Cheer()
    {
        MyPlaySound.Play("2欢呼音效");
        // Each cheer books the next, so a second outside call would run two chains side by side.
        MyDelayInvoke.Run(Runtime.Random.Range(CheerMin, CheerMax), Cheer);
    }

    public void ChangeLight()
    {
        // Stepped before use: from 0, the first click lights entry 1, the second light alone, and
        // the seventh comes round to entry 0.
        lightIndex = (lightIndex + 1) % LightCombinations.Length;
        // Going from [0, 1] to [0, 2], light 1 has to go out, so every light is cleared first.
        foreach (var light in guangGOArray) GameObjectTools.SetActive(light, false);
        foreach (int i in LightCombinations[lightIndex])
            if (i < guangGOArray.Length) GameObjectTools.SetActive(guangGOArray[i], true);
    }

    public void ChangeParticle()
    {
        // An empty list would make the remainder below divide by zero.
        if (liZiArray.Length == 0) return;
        particleIndex = (particleIndex + 1) % liZiArray.Length;
        for (int i = 0; i < liZiArray.Length; i++)
        {
            var effect = liZiArray[i];
            if (!effect.IsAlive()) continue;
            effect.SetActive(i == particleIndex);
            // Activation alone may not start them, as StageShowScene builds its emitters with
            // PlayOnEnable off.
            if (i == particleIndex) foreach (var emitter in effect.GetComponentsInChildren<ParticleEmitter>()) emitter.Play();
        }
    }

    public void Finish() => finEvent.Invoke();
}
