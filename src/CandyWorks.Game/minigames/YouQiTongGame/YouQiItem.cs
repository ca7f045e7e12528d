using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>One picture of the paint bucket game: it shows its look in the colour it was painted last.</summary>
public sealed class YouQiItem : Component
{
    /// <summary>One coloured look per colour, index i for colour i.</summary>
    public Node?[] colorTrans = [];
    public readonly GameEvent finEvent = new();

    int shown = -1;

    protected override void OnStart()
    {
        foreach (var look in colorTrans) LevelSteps.SetActive(look, false);
    }

    /// <summary>
    /// Shows only the look of that colour. The brush passes over a picture every frame while it rests there: the
    /// chime and the log line come only when the colour changes.
    /// </summary>
    public void ChangeColor(int colorIndex)
    {
        if (colorIndex == shown || colorIndex < 0 || colorIndex >= colorTrans.Length) return;
        shown = colorIndex;
        Log.Info($"{Node.Name} painted {colorIndex}");
        MyPlaySound.Play("ok");
        for (int i = 0; i < colorTrans.Length; i++) LevelSteps.SetActive(colorTrans[i], i == colorIndex);
        if (YouQiTongGame.changeColorCount == 0) YouQiTongGame.ChangeColor();
    }

    public void Finish() => finEvent.Invoke();
}
