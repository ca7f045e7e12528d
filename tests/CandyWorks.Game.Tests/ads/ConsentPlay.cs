using CandyWorks.Engine;
using static CandyWorks.Game.Tests.scenes.WholeLoopTests;

namespace CandyWorks.Game.Tests.scenes;

/// <summary>A new player answers the consent as the screen asks: agree on the dialog, then start on the panel where one comes.</summary>
static class ConsentPlay
{
    public static void Agree(HeadlessHost host)
    {
        if (host.Runtime.Scenes.Find("PrivacyCanvas/PrivacyPolicyView/content/comitBtn") is { ActiveInHierarchy: true } agree) TapWhenOffered(host, agree);
        host.Step();
        if (host.Runtime.Scenes.Find("PrivacyCanvas/PrivacyPolicyView/个性化设置View/displayView/StartButton") is { ActiveInHierarchy: true } start)
            TapWhenOffered(host, start);
        host.RunSeconds(0.2f);
    }
}
