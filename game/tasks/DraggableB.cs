namespace Roadside.Game;

/// The drag panel of the restaurant's furniture, for any number of parts: as the aquarium glass's
/// panel, but every model gets back its own material when placed, the icon follows the finger from
/// the start of the drag, and the level completes as the last part is placed.
public sealed class DraggableB : Component
{
    const float SetUpDelay = 0.1f;
    const float DroppedFlagSeconds = 0.1f;

    /// How fast a dragged icon closes in on the finger, per second.
    public float speed = 5f;
    /// The icons; icon i carries the tag "S" followed by i + 1.
    public List<SceneObject> draggableSprite = [];
    List<Vector3> spritePos = [];
    /// The model each icon places, same index; each has a mesh renderer.
    public List<SceneObject> fbx_3DModel = [];
    List<Material?> orignalMat = [];
    public Material yellowMaterial = new(Color.White);
    Vector3 lastpos;
    bool event_true;
    /// A refused release leaves the icon where it is and takes the model away.
    public bool takingPos;
    /// The selected icon; totalParts + 1 while none is.
    public int spriteNum;
    /// The number of parts, one per model.
    public int totalParts;
    SceneObject? finger;
    bool activeUpdate;
    public static DraggableB? instance;
    /// Each part's icon tag ("S1", "S2", ...) and the log line of picking it, made before play.
    string[] partTags = [], pickedLines = [];
    int count;

    protected override void onCreate() => instance = this;

    protected override void onBegin()
    {
        finger = SceneObject.Find("_finger");
        invokeLater(nameof(FindObjs), SetUpDelay);
        totalParts = fbx_3DModel.Count;
        // Nothing is selected before the first drag.
        spriteNum = totalParts + 1;
        spritePos = [.. new Vector3[totalParts]];
        orignalMat = [.. new Material?[totalParts]];
        partTags = new string[totalParts];
        pickedLines = new string[totalParts];
        for (int i = 0; i < totalParts; i++)
        {
            partTags[i] = "S" + (i + 1);
            pickedLines[i] = "Tag of Picked " + partTags[i];
            var renderer = fbx_3DModel[i].Get<MeshRenderer>();
            orignalMat[i] = renderer.Material.Clone();
            renderer.Material = yellowMaterial;
        }
    }

    /// Notes where each icon sits on the panel and hides every model.
    public void FindObjs()
    {
        for (int i = 0; i < draggableSprite.Count && i < totalParts; i++)
        {
            spritePos[i] = DragIcon.LocalPositionOf(draggableSprite[i]);
            DragIcon.ShowModel(fbx_3DModel[i], false);
        }
        activeUpdate = true;
    }

    /// Whether n names one of the icons (and not the no-selection value).
    public bool IsIcon(int n) => n >= 0 && n < totalParts && n < draggableSprite.Count;

    protected override void onFrame()
    {
        if (!activeUpdate || !event_true || !IsIcon(spriteNum)) return;
        var icon = draggableSprite[spriteNum];
        var p = DragIcon.PositionOf(icon);
        DragIcon.MoveTo(icon, p + (lastpos - p) * DragIcon.Closing(speed));
    }

    protected override void onDragBegin(PointerEvent e)
    {
        event_true = true;
        lastpos = DragIcon.PointerOf(e);
        if (e.Selected == null)
        {
            Log.Info(DragIcon.NoSelectionLine);
            return;
        }
        for (int i = 0; i < totalParts; i++)
        {
            if (e.Selected.Tag != partTags[i] || i >= draggableSprite.Count) continue;
            spriteNum = i;
            DragIcon.Grow(draggableSprite[i]);
            Log.Info(pickedLines[i]);
        }
        HighlightTheDesiredObject(spriteNum);
    }

    protected override void onDragMove(PointerEvent e) => lastpos = DragIcon.PointerOf(e);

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
            fbx_3DModel[spriteNum].SetActive(false);
            return;
        }
        DragIcon.SendHome(draggableSprite[spriteNum], spritePos[spriteNum]);
        if (!DropZoneB.dropped) DisableHighlighter(spriteNum);
    }

    /// Shows model n; it already wears the highlight material.
    public void HighlightTheDesiredObject(int n)
    {
        if (IsIcon(n)) DragIcon.ShowModel(fbx_3DModel[n], true);
    }

    public void DisableHighlighter(int n)
    {
        if (IsIcon(n)) DragIcon.ShowModel(fbx_3DModel[n], false);
    }

    public void NotDropped() => DropZoneB.dropped = false;

    /// Places part n: its model keeps showing, in the material it had before the highlight.
    public void EnableOriginal(int n)
    {
        var model = fbx_3DModel[n];
        model.Get<MeshRenderer>().Material = orignalMat[n]!;
        model.Tag = SceneObject.Untagged;
        StepCue.At(model.Transform.Position);
        spriteNum = totalParts + 1;
        invokeLater(nameof(NotDropped), DroppedFlagSeconds);
        count++;
        if (finger is { ActiveInHierarchy: true }) finger.SetActive(false);
        if (count != totalParts) return;
        GameManager.instance?.LevelComplete();
        Object.SetActive(false);
    }
}
