namespace Roadside.Game;

/// The drag panel of the aquarium glass: eight icons, each standing for a model that waits hidden
/// at its final place and for the drop target of the same tag. Dragging an icon shows its model
/// there in the highlight material and the icon follows the finger; a target that takes the icon
/// places the part with its real material, anything else sends the icon home. After the eighth
/// part the aquarium camera plays its flight and, seven seconds later, the level is complete.
public sealed class Draggable : Component
{
    const int NoIcon = 9;
    const int Parts = 8;
    const float SetUpDelay = 0.1f;
    const float DroppedFlagSeconds = 0.1f;
    const float FinishSeconds = 7f;

    static readonly string[] Tags = ["S1", "S2", "S3", "S4", "S5", "S6", "S7", "S8"];

    /// How fast a dragged icon closes in on the finger, per second.
    public float speed = 10f;
    /// The icons, tagged "S1" to "S8" in order.
    public List<SceneObject> sprite = [];
    readonly List<Vector3> spritePos = [.. new Vector3[Parts]];
    /// The model each icon places, same index; each has a mesh renderer.
    public List<SceneObject> slide_fbx_Transparent = [];
    /// The material of every placed model.
    public Material orgMAterial = new(Color.White);
    public Material yellowmat = new(Color.White);
    Vector3 lastpos;
    bool event_true;
    /// A refused release leaves the icon where it is and takes the model away.
    public bool takingPos;
    /// The selected icon; 9 while none is.
    public int spriteNum = NoIcon;
    SceneObject? finger;
    SceneObject? cam;
    bool activeUpdate;
    public static Draggable? instance;
    int count;

    protected override void onCreate() => instance = this;

    protected override void onBegin()
    {
        finger = SceneObject.Find("_finger");
        invokeLater(nameof(FindObjs), SetUpDelay);
        cam = SceneObject.Find("_AquariumCamera");
    }

    /// Notes where each icon sits on the panel and hides every model.
    public void FindObjs()
    {
        for (int i = 0; i < sprite.Count && i < spritePos.Count; i++)
        {
            spritePos[i] = DragIcon.LocalPositionOf(sprite[i]);
            DragIcon.ShowModel(slide_fbx_Transparent[i], false);
        }
        activeUpdate = true;
    }

    /// Whether n names one of the icons (and not the no-selection value).
    public bool IsIcon(int n) => n >= 0 && n < sprite.Count;

    protected override void onFrame()
    {
        if (!activeUpdate || !event_true || !IsIcon(spriteNum)) return;
        var icon = sprite[spriteNum];
        var p = DragIcon.PositionOf(icon);
        float t = DragIcon.Closing(speed);
        DragIcon.MoveTo(icon, new Vector3(p.X + (lastpos.X - p.X) * t, p.Y + (lastpos.Y - p.Y) * t, 0f));
        DragIcon.Grow(icon);
    }

    protected override void onDragBegin(PointerEvent e)
    {
        lastpos = DragIcon.PointerOf(e);
        if (e.Selected == null)
        {
            Log.Info(DragIcon.NoSelectionLine);
            return;
        }
        int picked = Array.IndexOf(Tags, e.Selected.Tag);
        if (picked >= 0) spriteNum = picked;
        HighlightTheDesiredObject(spriteNum);
    }

    protected override void onDragMove(PointerEvent e)
    {
        event_true = true;
        lastpos = DragIcon.PointerOf(e);
    }

    /// Runs after the drop target, if the release was over one.
    protected override void onDragEnd(PointerEvent e)
    {
        lastpos = DragIcon.PointerOf(e);
        event_true = false;
        if (!IsIcon(spriteNum))
        {
            Log.Info(DragIcon.NoSelectionLine);
            return;
        }
        if (takingPos)
        {
            slide_fbx_Transparent[spriteNum].SetActive(false);
            return;
        }
        DragIcon.SendHome(sprite[spriteNum], spritePos[spriteNum]);
        if (!DropZone.dropped) DisableHighlighter(spriteNum);
    }

    bool HasModel(int n) => n >= 0 && n < slide_fbx_Transparent.Count;

    public void HighlightTheDesiredObject(int n)
    {
        if (!HasModel(n)) return;
        var model = slide_fbx_Transparent[n];
        DragIcon.ShowModel(model, true);
        model.Get<MeshRenderer>().Material = yellowmat;
    }

    public void DisableHighlighter(int n)
    {
        if (HasModel(n)) DragIcon.ShowModel(slide_fbx_Transparent[n], false);
    }

    public void NotDropped() => DropZone.dropped = false;

    /// Places part n: its model keeps showing, now in the real material.
    public void EnableOriginal(int n)
    {
        var model = slide_fbx_Transparent[n];
        model.Get<MeshRenderer>().Material = orgMAterial;
        model.Tag = SceneObject.Untagged;
        StepCue.At(model.Transform.Position);
        spriteNum = NoIcon;
        invokeLater(nameof(NotDropped), DroppedFlagSeconds);
        count++;
        // The tutorial hand goes at the first placement.
        if (finger is { ActiveInHierarchy: true }) finger.SetActive(false);
        if (count != Parts) return;
        if (cam?.GetComponent<LegacyAnimation>() is { } flight) flight.Enabled = true;
        Transform.Timer(FinishSeconds).OnComplete(() =>
        {
            GameManager.instance?.LevelComplete();
            Object.SetActive(false);
        });
    }
}
