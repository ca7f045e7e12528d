using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.minigames;

/// <summary>Plays the block-building board as a player does: drags blocks out of the palette, taps the arm's controls and beside the arm.</summary>
sealed class PuzzlePlayer : IDisposable
{
    public readonly HeadlessHost Host;
    public readonly RecordingAudioOutput Audio;

    public PuzzlePlayer(Action<PreferenceStore>? before = null)
    {
        Host = GameHost.Start();
        Audio = new RecordingAudioOutput(Host.Runtime.Clock);
        Host.Runtime.Audio = Audio;
        before?.Invoke(Host.Prefs);
        Open();
    }

    /// <summary>Plays the board of a run under way, reached by taps.</summary>
    public PuzzlePlayer(HeadlessHost host)
    {
        Host = host;
        Audio = new RecordingAudioOutput(Host.Runtime.Clock);
        Host.Runtime.Audio = Audio;
        WaitForThePalette();
    }

    public void Open()
    {
        Host.Load(PuzzleGameScene.SceneName);
        WaitForThePalette();
    }

    void WaitForThePalette()
    {
        Host.Until(() => Host.IsReachable(Host.Find("palette_fangkuai")), "the palette", 5f);
        // The palette pops in; its buttons stand still after a moment.
        Host.RunSeconds(1f);
    }

    public PuzzleCtrl Board => Host.Runtime.Scenes.FindFirst<PuzzleCtrl>()!;
    public OperatingArmCtrl Arm => Host.Runtime.Scenes.FindFirst<OperatingArmCtrl>()!;

    /// <summary>The blocks standing on the board, not on their way out.</summary>
    public List<PuzzleItem> Blocks()
    {
        var list = new List<PuzzleItem>();
        foreach (var child in Board.factoryArea!.Children)
            if (child.ActiveInHierarchy && child.GetComponent<PuzzleItem>() is { IsDeleting: false } item) list.Add(item);
        return list;
    }

    /// <summary>The screen point of a place given in UI units (of the 1920 x 1080 reference) from the screen's centre.</summary>
    public Vector2 At(float x, float y)
    {
        var screen = Host.Runtime.Screen;
        float scale = screen.Height / 1080f;
        return new(screen.Width / 2f + x * scale, screen.Height / 2f + y * scale);
    }

    /// <summary>
    /// Presses on the object and pulls until the block in the arm's hand stands at the point, as a player watching
    /// the block does (the hand picks up a little after the finger starts to move), then lets go.
    /// </summary>
    public PuzzlePlayer Drag(Node from, Vector2 to)
    {
        var pointer = Host.ScreenPointOf(from);
        Host.MouseDown(pointer);
        var toward = Vector2.Normalize(to - pointer);
        for (int i = 0; i < 3; i++) Host.MouseMove(pointer += toward * 15f);
        var held = Arm.dragItem?.Node;
        Assert.True(held is not null && Arm.isDraging, "the arm holds the block");
        var end = pointer + (to - Host.ScreenPointOf(held));
        var from2 = pointer;
        for (int i = 1; i <= 20; i++) Host.MouseMove(pointer = Vector2.Lerp(from2, end, i / 20f));
        Host.Step(2);
        Host.MouseUp(pointer);
        Host.Step(2);
        return this;
    }

    /// <summary>A block out of the palette onto a place of the board; the arm stays open when it touches something.</summary>
    public PuzzlePlayer Build(string key, float x, float y) => Drag(Host.Find("palette_" + key), At(x, y));

    /// <summary>A tap on the arm's curtain, away from its controls: the block is put down.</summary>
    public PuzzlePlayer PutDown()
    {
        var bg = Arm.bg!;
        Host.Until(() => Host.IsReachable(bg), "the arm's curtain", 2f);
        var spot = At(-200, 420);
        Assert.Equal(bg, Host.Runtime.EventSystem.TopmostAt(spot));
        Host.Tap(spot).Step(2);
        return this;
    }

    public PuzzlePlayer TapControl(string name)
    {
        Host.Until(() => Host.IsReachable(Host.Find(name)) && CanvasGroup.AlphaAt(Host.Find(name)) > 0.99f, name, 2f);
        Host.Tap(name).Step();
        return this;
    }

    public void Dispose() => Host.Dispose();
}
