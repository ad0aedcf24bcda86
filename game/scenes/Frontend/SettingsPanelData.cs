namespace Roadside.Game;

/// The settings panel as the main menu and the pause panel both show it: a row for each volume and
/// the camera's sensitivity (caption, − button, slider, + button, value), the three steering
/// choices, and DEFAULTS and BACK. Every control has its key: the −/+ pairs sit side by side on
/// the keyboard's bottom rows, the steering choices are 1 to 3 as on the steering panel.
public static class SettingsPanelData
{
    const float CardWidth = 960f, CardHeight = 590f;
    const float FirstRow = 100f, RowStep = 72f;

    static readonly (Setting Setting, Key Down, Key Up)[] Sliders =
    [
        (GameSettings.MasterVolume, Key.Z, Key.X),
        (GameSettings.MusicVolume, Key.C, Key.V),
        (GameSettings.EffectsVolume, Key.B, Key.N),
        (GameSettings.CameraSensitivity, Key.K, Key.L),
    ];

    static readonly (string Name, string Caption, Key Key)[] SteeringChoices =
    [
        ("Arrows", "ARROWS", Key.Alpha1),
        ("Tilt", "TILT", Key.Alpha2),
        ("Wheel", "WHEEL", Key.Alpha3),
    ];

    /// Builds the hidden panel on a canvas; <paramref name="returnTo"/> is the panel it opens from.
    public static SettingsPanel Add(SceneObject canvas, SceneObject returnTo)
    {
        var panel = canvas.Dialog("SettingsPanel", "SETTINGS", CardWidth, CardHeight, out var card);
        var settings = panel.AddComponent<SettingsPanel>();
        settings.returnTo = returnTo;
        for (int i = 0; i < Sliders.Length; i++)
        {
            var (setting, down, up) = Sliders[i];
            var row = card.Panel(setting.Key, Layout.At(Anchor.Top, 0f, FirstRow + i * RowStep, CardWidth - 80f, 64f));
            row.Label("Caption", setting.Caption, Layout.At(Anchor.Left, 0f, 0f, 300f, 64f), size: 24f, alignment: TextAlignment.Left);
            StepButton(row, "Less", plus: false, Layout.At(Anchor.Left, 310f, 0f, 64f, 64f), () => settings.btnStep(setting, -1), down);
            settings.sliders.Add(SettingSlider(row, setting, Layout.At(Anchor.Left, 394f, 0f, 300f, 64f)));
            StepButton(row, "More", plus: true, Layout.At(Anchor.Left, 714f, 0f, 64f, 64f), () => settings.btnStep(setting, +1), up);
            settings.values.Add(row.Label("Value", "", Layout.At(Anchor.Right, 0f, 0f, 86f, 64f), size: 24f, alignment: TextAlignment.Right,
                color: Palette.Accent).GetComponent<Text>()!);
            settings.settings.Add(setting);
        }

        var steering = card.Panel("Steering", Layout.At(Anchor.Top, 0f, FirstRow + Sliders.Length * RowStep + 6f, CardWidth - 80f, 68f));
        steering.Label("Caption", GameSettings.Steering.Caption, Layout.At(Anchor.Left, 0f, 0f, 300f, 68f), size: 24f, alignment: TextAlignment.Left);
        var marks = new List<SceneObject>();
        for (int i = 0; i < SteeringChoices.Length; i++)
        {
            var (name, caption, key) = SteeringChoices[i];
            int mode = i;
            var slot = steering.Panel(name + " Choice", Layout.At(Anchor.Left, 310f + i * 186f, 0f, 172f, 68f));
            marks.Add(slot.Box("Chosen", Layout.Inset(-5f), Palette.Accent, 40f));
            slot.TextButton(name, caption, IconShape.None, Layout.Center(172f, 68f), () => settings.btnSteering(mode), key);
        }
        steering.With<SteeringModeView>(v => v.byMode = marks);

        card.TextButton("Defaults", "DEFAULTS", IconShape.Replay, Layout.At(Anchor.Bottom, -150f, 24f, 260f, 68f), settings.btnDefaults, Key.Backspace);
        card.TextButton("Back", "BACK", IconShape.Back, Layout.At(Anchor.Bottom, 150f, 24f, 260f, 68f), settings.btnBack, Key.Escape, ButtonLook.Accent);
        return settings;
    }

    /// A square −/+ button; the sign is drawn as bars, so both read alike at any size.
    static void StepButton(SceneObject row, string name, bool plus, Layout layout, Action step, Key key)
    {
        var button = row.SquareButton(name, IconShape.None, layout, step, key);
        button.Box("Bar", Layout.Center(26f, 6f), Palette.HudText, 3f).GetComponent<Image>()!.RaycastTarget = false;
        if (plus) button.Box("Upright", Layout.Center(6f, 26f), Palette.HudText, 3f).GetComponent<Image>()!.RaycastTarget = false;
    }

    /// A slider the pointer drags: a pill track, a yellow fill and a round knob.
    static Slider SettingSlider(SceneObject row, Setting setting, Layout layout)
    {
        var holder = row.Panel("Slider", layout);
        // The bar is the card's own colour, so that a press anywhere across its height is on it.
        var bar = holder.Box("Bar", Layout.At(Anchor.Left, 0f, 0f, layout.Size.X, 44f), Palette.Card, 0f);
        bar.Box("Track", Layout.Center(layout.Size.X, 16f), Palette.Track.WithAlpha(0.95f), 8f);
        var fill = bar.Box("Fill", Layout.Center(layout.Size.X, 16f), Palette.Accent, 8f).GetComponent<Image>()!;
        fill.RaycastTarget = false;
        var knob = bar.Panel("Knob Slot", Layout.Fill);
        var handle = knob.Box("Knob", Layout.Center(36f, 36f), Palette.HudText, 18f);
        handle.GetComponent<Image>()!.RaycastTarget = false;
        var slider = bar.AddComponent<Slider>();
        slider.MinValue = setting.Min;
        slider.MaxValue = setting.Max;
        slider.Interactable = true;
        slider.FillImage = fill;
        slider.Handle = handle.GetComponent<RectTransform>();
        return slider;
    }
}
