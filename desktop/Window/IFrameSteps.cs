namespace Roadside.Desktop.Window;

/// The steps of a frame in the window, which <see cref="FrameLoop"/> puts in order.
internal interface IFrameSteps
{
    /// Takes the window's input events (keys, buttons, the pointer, its close button) for the
    /// next host frame to read.
    void PollInput();

    /// The host's frame, then its sound and the part of drawing its state that makes no drawing
    /// call (what the view shows, culled, grouped and planned).
    void Update(float dt);

    /// Draws the state the last host frame left (as its update prepared it), saves its picture
    /// first if a path is given, and hands it all to the rasteriser. False if the picture could not
    /// be saved.
    bool Draw(string? screenshotPath);

    /// Shows the frame drawn, once the rasteriser has finished it.
    void Present();

    /// Whether the rasteriser is the machine's processor (its threads draw a frame once it is
    /// handed over, and showing the frame waits for them); a graphics card queues the drawing.
    bool DrawsInSoftware { get; }

    /// The window's clock, in seconds.
    double Now { get; }

    void Wait(double seconds);
}
