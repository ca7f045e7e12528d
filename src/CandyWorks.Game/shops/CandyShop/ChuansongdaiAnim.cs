using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>The conveyor belt: its two picture frames swap every 0.1 s while it runs; a stop ends the running cycle on the first frame.</summary>
public sealed class ChuansongdaiAnim : Component
{
    public Node? tu0;
    public Node? tu1;
    public bool isLoop;

    readonly Action backToFirst;
    readonly Action next;

    public ChuansongdaiAnim()
    {
        backToFirst = BackToFirst;
        next = Next;
    }

    public void AnimStart()
    {
        isLoop = true;
        Animplay();
    }

    public void Animplay()
    {
        GameObjectTools.SetActive(tu0, false);
        GameObjectTools.SetActive(tu1, true);
        MyDelayInvoke.Run(0.1f, backToFirst);
    }

    public void AnimStop() => isLoop = false;

    void BackToFirst()
    {
        GameObjectTools.SetActive(tu0, true);
        GameObjectTools.SetActive(tu1, false);
        MyDelayInvoke.Run(0.1f, next);
    }

    void Next()
    {
        if (isLoop) Animplay();
    }
}
