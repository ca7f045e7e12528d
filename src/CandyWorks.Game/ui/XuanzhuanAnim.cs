/*
 * PlayAnim and two delayed callbacks hand over to one another in a loop, switching one node on and
 * the other off, so a full cycle lasts about 0.2 s.
 */
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>A two-frame spinner: frame 0, then frame 1 0.1 s later, and again 0.1 s after that while <see cref="isStart"/>.</summary>
public sealed class XuanzhuanAnim : Component
{
    public Node? xuanzhuan0;
    public Node? xuanzhuan1;
    public bool isStart;

    const float FrameTime = 0.1f;

    readonly Action flip;
    readonly Action again;

    public XuanzhuanAnim()
    {
        // The flag is read only here, once per cycle, so clearing it mid-cycle still lets frame 1
        // appear and stay on.
        again = () => { if (isStart && this.IsAlive()) PlayAnim(); };
        flip = () =>
        {
            if (!this.IsAlive()) return;
            GameObjectTools.SetActive(xuanzhuan0, false);
            GameObjectTools.SetActive(xuanzhuan1, true);
            MyDelayInvoke.Run(FrameTime, again);
        };
    }

    public void PlayAnim()
    {
        GameObjectTools.SetActive(xuanzhuan0, true);
        GameObjectTools.SetActive(xuanzhuan1, false);
        MyDelayInvoke.Run(FrameTime, flip);
    }
}
