using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>One part of the fruit cutting: its fruits played in order, the last one's end is the part's.</summary>
public sealed class Lv2QieShuiGuoCtrl : Component
{
    public Lv2QieShuiGuoItemCtrl[] itemCtrls = [];
    public readonly GameEvent finEvent = new();

    protected override void OnStart()
    {
        for (int i = 0; i < itemCtrls.Length; i++)
        {
            if (i + 1 < itemCtrls.Length) itemCtrls[i].finEvent.AddListener(itemCtrls[i + 1].Play);
            else itemCtrls[i].finEvent.AddListener(Finish);
        }
    }

    public void Play()
    {
        if (itemCtrls.Length > 0) itemCtrls[0].Play();
        else Finish();
    }

    public void Finish() => finEvent.Invoke();
}
