/*
 * Checks the scene loader in VR mode, where the fade is drawn per camera through a material and
 * not by a full-screen image. Start builds a host with two camera scenes and a loader configured
 * before it wakes, and the tests then read the log, the cameras' ScreenFade components and the
 * shared material. The material's alpha is the one value that loader, fade and drawn quad have in
 * common.
 */
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests;

public sealed class MySceneLoaderVRTests
{
    // Two scenes with a camera each, and a loader in VR mode made in one piece (its wake sees the settings).
    static (HeadlessHost Host, MySceneLoader Loader, Node LoadingScreen) Start(Material? material, Image? image = null)
    {
        var host = GameHost.Start();
        // Each scene brings its own camera, so the fade has to be taken up again by a camera that
        // did not exist when the load began.
        foreach (var name in new[] { "A", "B" })
            host.Runtime.Scenes.Register(name, () => new Node(name + "Camera").AddComponent<Camera>());
        host.Load("A");
        MySceneLoader loader = null!;
        Node screen = null!;
        // The batch holds back the wake until the fields are set. Otherwise the loader would wake
        // outside VR mode and look for a fade image.
        host.Runtime.Batch(() =>
        {
            var root = new Node("vrLoader");
            screen = new Node("loadingScreen");
            screen.SetParent(root, false);
            loader = root.AddComponent<MySceneLoader>();
            loader.VRMode = true;
            loader.FadeMaterial = material;
            loader.FadeImage = image;
            loader.UseSceneForLoadingScreen = false;
            loader.LoadingScreen = screen;
        });
        host.Step();
        return (host, loader, screen);
    }

    [Theory]
    [InlineData(false, "Fade Material is required for VR Support!")]
    [InlineData(true, null)]
    public void In_VR_mode_the_loader_needs_its_fade_material_and_no_fade_image(bool withMaterial, string? error)
    {
        var (host, _, _) = Start(withMaterial ? new Material() : null);
        using var _h = host;
        Assert.False(host.Log.Contains("Fade Image is required!"));
        Assert.Equal(error is not null, host.Log.Contains("Fade Material is required for VR Support!"));
    }

    [Fact]
    public void A_VR_load_fades_every_camera_through_the_material_shows_no_loading_screen_and_waits_no_minimum_time()
    {
        var material = new Material();
        var (host, loader, screen) = Start(material);
        using var _ = host;
        // Lets the fade-in at the start run out, so that the disabled fade is the resting state.
        host.RunSeconds(1.2f);
        var cameraA = host.Find("ACamera");
        Assert.False(cameraA.Get<ScreenFade>().Enabled);

        MySceneLoader.LoadScene("B");
        host.RunSeconds(0.5f);
        var fade = cameraA.Get<ScreenFade>();
        Assert.True(fade.Enabled);
        Assert.Same(material, fade.material);
        Assert.InRange(material.color.A, 0.3f, 0.7f);
        // The fade covers the whole view, over everything else.
        var list = new DrawList();
        host.Runtime.BuildDrawList(list);
        // The last entry is drawn on top of the earlier ones.
        ref var last = ref list[list.Count - 1];
        Assert.Equal((DrawKind.Quad, 0f, 0f, (float)host.Runtime.Screen.Width, (float)host.Runtime.Screen.Height),
            (last.Kind, last.Min.X, last.Min.Y, last.Size.X, last.Size.Y));
        Assert.Equal(material.color.A, last.Color.A, 3);

        bool screenShown = false;
        double started = host.Runtime.Clock.UnscaledTime;
        // The flag gathers every poll, so a loading screen shown for a single frame is caught too.
        host.Until(() => { screenShown |= screen.ActiveSelf; return host.ActiveScene == "B" && !loader.Loading; }, "scene B", 8f);
        // The rest of the fade-out and the load: no loading screen fading in and out, no 1.5 s hold.
        Assert.False(screenShown);
        Assert.InRange(host.Runtime.Clock.UnscaledTime - started, 0.5, 1.2);
        var fadeB = host.Find("BCamera").Get<ScreenFade>();
        host.RunSeconds(1.2f);
        Assert.False(fadeB.Enabled);
        Assert.Equal(0f, material.color.A);
        Assert.Equal(0, host.Log.Lines.Count(l => l.Level == LogLevel.Error));
    }
}
