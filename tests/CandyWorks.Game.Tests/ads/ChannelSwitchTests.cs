/*
 * Checks the components that switch objects on or off by the hub's channel and brand. Scene wakes
 * a recording hub, gives it the brand, builds the test's nodes and runs one frame, in which the
 * switches act. The tests then read ActiveSelf, which tells a node's own state whatever its
 * parents are. The last test looks at the real title instead.
 */
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.ads;

public sealed class ChannelSwitchTests
{
    static HeadlessHost Scene(ADType channel, CompanyType brand, Action build)
    {
        var host = GameHost.Start();
        var hub = RecordingAdHub.Wake(channel);
        // Channel and brand must be on the hub before the nodes are built, since the switches read
        // them from there.
        hub.companyType = brand;
        host.LoadScene("S", build).Step();
        return host;
    }

    [Theory]
    [InlineData(ADType.Google, true, false)]
    [InlineData(ADType.Oppo, false, true)]
    [InlineData(ADType.HonorHaiWai, false, true)]
    public void The_single_switches_keep_or_drop_their_object_by_channel(ADType channel, bool enabledStays, bool disabledStays)
    {
        Node? enabled = null, disabled = null;
        using var host = Scene(channel, CompanyType.Tosvanel, () =>
        {
            // Neither component is given a typeList, so the default lists are tested. They mirror
            // each other: on Google the first keeps its object and the second drops its own, and
            // on Oppo it is the other way round.
            enabled = new Node("e").With<EnableWithADType>();
            disabled = new Node("d").With<DisableWithADType>();
        });
        Assert.Equal(enabledStays, enabled!.ActiveSelf);
        Assert.Equal(disabledStays, disabled!.ActiveSelf);
    }

    [Theory]
    [InlineData(ADType.Vivo, CompanyType.pellimar, "on:True vivo:False brand:False")]
    [InlineData(ADType.Vivo, CompanyType.Tosvanel, "on:True vivo:True brand:True")]
    [InlineData(ADType.Google, CompanyType.Tosvanel, "on:True vivo:False brand:True")]
    public void The_second_manager_matches_channel_and_brand_and_a_later_entry_wins(ADType channel, CompanyType brand, string expected)
    {
        Node on = null!, vivo = null!, brandOnly = null!;
        using var host = Scene(channel, brand, () =>
        {
            // All three nodes start switched off, so an active one proves that an entry matched.
            on = new Node("on");
            on.SetActive(false);
            vivo = new Node("vivo");
            vivo.SetActive(false);
            brandOnly = new Node("brand");
            brandOnly.SetActive(false);
            // All and all match every channel and brand here. For Vivo with Tosvanel each entry
            // applies: the third switches brandOnly off and the fourth on again, so it ends on.
            // For Vivo with pellimar only the first entry matches.
            new Node("m").With<EnableWithADTypeManager2>(m => m.displayGOs =
            [
                new DisplayGO { ADType = ADType.All, companyType = CompanyType.all, enableGOList = [on] },
                new DisplayGO { ADType = ADType.Vivo, companyType = CompanyType.Tosvanel, enableGOList = [vivo] },
                new DisplayGO { ADType = ADType.All, companyType = CompanyType.Tosvanel, disableGOList = [brandOnly] },
                new DisplayGO { ADType = ADType.All, companyType = CompanyType.Tosvanel, enableGOList = [brandOnly] },
            ]);
        });
        Assert.Equal(expected, $"on:{on.ActiveSelf} vivo:{vivo.ActiveSelf} brand:{brandOnly.ActiveSelf}");
    }

    [Fact]
    public void The_first_manager_applies_its_channel_s_entries_in_order_and_All_is_not_a_wildcard()
    {
        Node a = null!, b = null!;
        using var host = Scene(ADType.Honor, CompanyType.Tosvanel, () =>
        {
            a = new Node("a");
            b = new Node("b");
            // On Honor the first entry switches both off and the second brings b back. The third
            // would bring a back if All matched every channel as in the second manager, but here
            // it does not.
            new Node("m").With<EnableWithADTypeManager>(m => m.displayGOs =
            [
                new DisplayGO { ADType = ADType.Honor, disableGOList = [a, b] },
                new DisplayGO { ADType = ADType.Honor, enableGOList = [b] },
                new DisplayGO { ADType = ADType.All, enableGOList = [a] },
            ]);
        });
        Assert.False(a.ActiveSelf);
        Assert.True(b.ActiveSelf);
    }

    [Fact]
    public void Without_a_hub_the_switches_leave_their_objects_alone()
    {
        // No hub is woken, so there is no channel to compare and both objects keep the active
        // state they were created with.
        using var host = GameHost.Start();
        Node? e = null, d = null;
        host.LoadScene("S", () =>
        {
            e = new Node("e").With<EnableWithADType>(s => s.typeList = [ADType.Oppo]);
            d = new Node("d").With<DisableWithADType>();
        }).Step();
        Assert.True(e!.ActiveSelf && d!.ActiveSelf);
    }

    [Fact]
    public void The_title_offers_its_privacy_and_help_buttons_by_channel()
    {
        foreach (var (channel, privacy, help) in new[] { (ADType.Google, true, false), (ADType.Honor, false, true), (ADType.Tencent, false, false) })
        {
            // Declared inside the loop, so each host is gone before the next channel starts; the
            // hub is reached through a static Instance and must not carry over.
            using var host = GameHost.Start();
            host.Runtime.SetService<INativeAdPlugin>(new RecordingAdPlugin());
            host.Runtime.SetService(new LaunchOptions { Channel = channel.ToString() });
            // With the consent stored, the title starts without its consent dialog. Tencent offers
            // neither of the two buttons.
            host.Prefs.SetInt("Privacy consent", 1);
            host.Load(CandyGame.FirstScene).Step();
            var buttons = host.Find("PrivacyButtons");
            Assert.Equal((privacy, help), (buttons.FindChild("privacyBtn")!.ActiveSelf, buttons.FindChild("kefuBtn")!.ActiveSelf));
        }
    }
}
