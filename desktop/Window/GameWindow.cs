using Roadside.Desktop.Audio;
using Roadside.Desktop.Input;
using Roadside.Desktop.Rendering;
using Roadside.Desktop.Services;
using Roadside.Desktop.Ui;

namespace Roadside.Desktop.Window;

/// The game's window: opens it, feeds the keyboard and mouse to the host, runs a frame, mixes the
/// sound and draws the 3D view, the canvases and the busy spinner. <see cref="FrameLoop"/> puts
/// these steps in order.
internal sealed class GameWindow : IFrameSteps, IDisposable
{
    public const string Title = "Roadside";

    readonly GameHost host;
    readonly TextureCache textures = new();
    /// The 3D view. Its shaders take a good part of the window's opening to make and the title
    /// card has no 3D view, so it is made for the first frame that has a camera, or else for the
    /// second frame, behind the card.
    WorldRenderer? world;
    IDrawRecorder? recorder;
    /// Whether a picture has been shown yet: the 3D view and the sounds are made only after the
    /// first, so that nothing holds the first picture back.
    bool shownOnce;
    /// The view prepared for the frame the host last ran (null: none, the sky's colour alone),
    /// and that frame's number.
    WorldRenderer? prepared;
    long preparedFrame = -1;
    readonly bool drawsInSoftware;
    readonly UiRenderer ui;
    readonly AudioOutput audio;
    readonly InterfaceSounds clicks;
    readonly MouseFinger mouse;

    /// Opens the window for the host. The given work (the game's start: its first scene built)
    /// runs on a worker thread while the window opens, which takes the window library a good part
    /// of a second; the window touches the host only once that work is over. The vertical sync is
    /// asked for when the frames are to be held to 60 a second (the frame loop paces them).
    public GameWindow(GameHost host, WindowSize size, bool holdTo60, Action? whileOpening = null)
    {
        this.host = host;
        // The font's pictures are made while the window opens.
        var font = FontAtlas.Prepare();
        var opening = OpenHidden(size, holdTo60, whileOpening);
        Finish(opening);
        if (opening?.Exception is { } failed)
        {
            Raylib.CloseWindow();
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(failed.InnerException ?? failed);
        }
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        Raylib.SetWindowMinSize(640, 360);
        // Esc belongs to the game (it goes back), not to closing the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        drawsInSoftware = !GraphicsProbe.IsGraphicsCard(GlNative.Renderer());

        // The sound card opens while the interface makes its shaders.
        var sound = AudioOutput.StartOpening();
        ui = new UiRenderer(textures, font);
        audio = AudioOutput.Opened(sound);
        clicks = new InterfaceSounds(host.Events, audio.Mixer);

        host.Input.AddSource(new KeyboardInput());
        mouse = new MouseFinger();
        host.Input.AddPointerSource(mouse);
        host.Input.ScreenSize = ScreenSize;
        UrlOpener.Handler = DesktopUrlOpener.Open;
    }

    /// Opens the window, still hidden, with the work started once the display answers; a window
    /// that cannot open says so once that work is over (the host it works on is let go then).
    static Task? OpenHidden(WindowSize size, bool holdTo60, Action? whileOpening)
    {
        // Held until the window is up, so that the display never goes without a connection of
        // ours meanwhile (see DisplayConnection).
        using var display = DisplayConnection.Open();
        if (display == null)
            throw new InvalidOperationException("there is no display to open the window on (is DISPLAY set?); --headless plays without one");
        var opening = whileOpening != null ? Task.Run(whileOpening) : null;
        try
        {
            var flags = ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow;
            if (holdTo60) flags |= ConfigFlags.VSyncHint;
            Open(size, flags);
            // Smooth edges cost little on a graphics card and double the frame of a software
            // rasteriser, so they are asked for only when a card draws: the window, still hidden,
            // is opened again with them.
            if (GraphicsProbe.IsGraphicsCard(GlNative.Renderer()))
            {
                Raylib.CloseWindow();
                Open(size, flags | ConfigFlags.Msaa4xHint);
            }
        }
        catch
        {
            Finish(opening);
            throw;
        }
        return opening;
    }

    /// Waits for the work begun while the window opened; its failure, if any, stays in the task.
    static void Finish(Task? work) => work?.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing).GetAwaiter().GetResult();

    static void Open(WindowSize size, ConfigFlags flags)
    {
        if (!NativeWindow.Open(size.Width, size.Height, flags))
            throw new InvalidOperationException($"the window could not be opened on the display {DisplayConnection.Name} ({NativeWindow.Tries} tries); --headless plays without one");
    }

    /// Hears every drawing call of the frame (a benchmark's recording); none in play.
    internal IDrawRecorder? Recorder
    {
        get => recorder;
        set
        {
            recorder = ui.Recorder = value;
            if (world != null) world.Recorder = value;
        }
    }

    /// The window's copy of the scene's meshes (the render benchmark's plain loop draws the same ones).
    internal GpuMeshCache Meshes => World.Meshes;

    WorldRenderer World => world ??= new WorldRenderer(textures) { Recorder = recorder };

    public bool CloseRequested => Raylib.WindowShouldClose() || App.QuitRequested;

    static Vector2 ScreenSize => new(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    public bool DrawsInSoftware => drawsInSoftware;

    public double Now => Raylib.GetTime();

    public void Wait(double seconds) => Raylib.WaitTime(seconds);

    public void PollInput() => Raylib.PollInputEvents();

    /// Runs one frame of the game: the host's frame (which reads the input polled last), sound,
    /// and the work of drawing it that needs no drawing call (see <see cref="Prepare"/>).
    public void Update(float dt)
    {
        Step(dt);
        MixSound();
        Prepare();
    }

    /// The host's frame, with the window's size for the input.
    internal void Step(float dt)
    {
        host.Input.ScreenSize = ScreenSize;
        host.Frame(dt);
    }

    /// Hands the frame's sound to the output.
    internal void MixSound() => audio.Update(host);

    /// Draws the frame and hands it to the rasteriser, whose threads start on it at once; with a
    /// path, saves the picture first. False if saving failed. <see cref="Present"/> shows it.
    /// (Handing the 3D view over as soon as it is drawn, before the interface, made frames slower
    /// on the software rasteriser, the window's floor as much as the game.)
    public bool Draw(string? screenshotPath = null)
    {
        if (preparedFrame != Time.FrameCount) Prepare();
        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        Raylib.BeginDrawing();
        using (AllocationTally.Measure("drawing", "world"))
        {
            if (prepared != null) prepared.Submit();
            else WorldRenderer.DrawEmpty(width, recorder);
        }
        using (AllocationTally.Measure("drawing", "interface")) ui.Draw(host, width, height);
        bool saved = screenshotPath == null || Screenshot.Save(screenshotPath);
        Rlgl.DrawRenderBatchActive();
        GlNative.Flush();
        recorder?.Flushed();
        return saved;
    }

    /// Works out what the 3D view draws of the state the host's frame left, with no drawing call,
    /// so that the frame loop may do it while the last frame is still being drawn.
    void Prepare()
    {
        preparedFrame = Time.FrameCount;
        prepared = world ?? (shownOnce || Camera.Main != null ? World : null);
        using (AllocationTally.Measure("drawing", "world")) prepared?.Prepare(host, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }

    /// Shows the frame drawn, then ends it: what waited for the frame to be drawn (the copy of
    /// the shadows of what moved, see <see cref="ShadowPass"/>) costs no wait once it is shown.
    public void Present()
    {
        using (AllocationTally.Measure("drawing", "end of frame"))
        {
            Raylib.SwapScreenBuffer();
            recorder?.Presented();
            world?.EndFrame();
            textures.EndFrame();
        }
        // The sounds are made once the first picture shows (they are ready well before the title
        // card gives way): made while the window opened, they took the cores its opening needs.
        // (The 3D view, made for the frame after, is ready before the card gives way too.)
        if (!shownOnce)
        {
            shownOnce = true;
            SoundBank.StartMaking();
        }
    }

    public void Dispose()
    {
        if (UrlOpener.Handler == DesktopUrlOpener.Open) UrlOpener.Handler = null;
        clicks.Dispose();
        mouse.Dispose();
        audio.Dispose();
        ui.Dispose();
        world?.Dispose();
        textures.Dispose();
        Raylib.CloseWindow();
    }
}
