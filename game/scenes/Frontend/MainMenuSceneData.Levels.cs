/*
 * Builds the level selection, a grid of tiles that are each a button with its own key. LevelPanel
 * is an iterator driven by the menu's Build, so it must be enumerated to its end for the back
 * button, lock sprite and waiting cover to exist. The panel is handed over through
 * menu.panelLevel, which Build reads after that loop, and the tiles through selection.levels in
 * level order.
 */
namespace Roadside.Game;

public static partial class MainMenuSceneData
{
    const int Columns = 5;
    const float TileWidth = 208f;
    const float TileHeight = 176f;
    const float TileGap = 22f;

    /// Builds the menu's level panel (hidden) a tile a slice, each slice ending with the share of
    /// the tiles built.
    static IEnumerable<float> LevelPanel(SceneObject canvas, MainMenuUI menu, LevelSelection selection)
    {
        var panel = menu.panelLevel = canvas.Panel("LevelSelection", Layout.Fill).Hidden();
        panel.Shade("Shade", 0.35f);
        panel.Card("Heading Card", Layout.At(Anchor.Top, 0f, 36f, 460f, 76f))
            .Label("Heading", "SELECT LEVEL", Layout.Fill, size: Hud.TitleType);

        // Sized for two rows of five: 5 * 208 + 4 * 22 = 1128 wide and 2 * 176 + 22 = 374 high, so
        // an eleventh level would fall below it.
        var grid = panel.Panel("Levels", Layout.Center(Columns * TileWidth + (Columns - 1) * TileGap, 2 * TileHeight + TileGap, 0f, 20f));
        for (int level = 1; level <= RoadsideGame.LevelCount; level++)
        {
            selection.levels.Add(LevelTile(grid, selection, level));
            // The cast keeps the division from truncating to 0 before the last level.
            yield return (float)level / RoadsideGame.LevelCount;
        }

        panel.TextButton("Back", "BACK", IconShape.Back, Layout.At(Anchor.BottomLeft, 36f, 30f, 220f, 72f), selection.btn_back, Key.Escape);
        selection.lockSprite = Sprite.FromIcon(IconShape.Lock);
        selection.pleaseWait = PleaseWait(panel);
    }

    /// One level's button: its picture, its number, and the lock shown while it is locked.
    static Button LevelTile(SceneObject grid, LevelSelection selection, int level)
    {
        // Level 7 has index 6: column 1, row 1, so x = 230 and y = 198. The row relies on integer
        // division.
        int index = level - 1;
        float x = index % Columns * (TileWidth + TileGap);
        float y = index / Columns * (TileHeight + TileGap);
        int chosen = level;
        var tile = grid.Box("Level " + level, Layout.At(Anchor.TopLeft, x, y, TileWidth, TileHeight), Palette.Card.WithAlpha(0.85f));
        var button = tile.AddComponent<Button>();
        button.TargetGraphic = tile.GetComponent<Image>();
        button.AddClickHandler(() => selection.btnSelectLevel(chosen));
        // Level 3 gets Alpha3 and level 10 gets Alpha0; past 10 the sum leaves the digit keys.
        var key = level == 10 ? Key.Alpha0 : Key.Alpha0 + level;
        tile.With<KeyShortcut>(k => { k.key = key; k.button = button; });

        var picture = tile.Picture("Picture", LevelPictures.For(level), Layout.At(Anchor.Top, 0f, 10f, TileWidth - 20f, (TileWidth - 20f) * LevelPictures.Height / LevelPictures.Width));
        tile.Label("Name", "LEVEL " + level, Layout.At(Anchor.Bottom, 0f, 10f, TileWidth - 20f, 40f), size: 24f);
        var badge = tile.Box("Key", Layout.At(Anchor.TopRight, 14f, 16f, 30f, 28f), Palette.Track.WithAlpha(0.9f), 8f);
        badge.Label("Label", KeyLabels.Of(key), Layout.Fill, size: Hud.SmallestType, color: Palette.Accent);
        var done = tile.Box("Done", Layout.At(Anchor.TopLeft, 14f, 16f, 36f, 36f), Palette.Success, 18f);
        // The mark lies over the button's own image, so it must not take the pointer's press.
        done.GetComponent<Image>()!.RaycastTarget = false;
        done.Icon("Icon", IconShape.Check, Layout.Center(24f, 24f));
        tile.With<CompletedLevelMark>(c => { c.level = level; c.mark = done.Hidden(); });
        tile.Icon("lock", IconShape.Lock, Layout.At(Anchor.Top, 0f, 38f, 64f, 64f));
        tile.With<LockedLook>(l => { l.button = button; l.picture = picture.GetComponent<RawImage>()!; });
        return button;
    }

    /// <summary>
    /// Each call makes a separate cover: one for the level panel, one for the main panel's yard
    /// button.
    /// </summary>
    static SceneObject PleaseWait(SceneObject panel)
    {
        var cover = panel.Panel("PleaseWait", Layout.Fill);
        cover.Shade("Shade", 0.7f);
        cover.Card("Card", Layout.Center(420f, 120f)).Label("Text", "PLEASE WAIT...", Layout.Fill, size: 32f);
        return cover;
    }
}
