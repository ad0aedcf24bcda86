namespace Roadside.Game;

/// The step tables: what the director does when a task reports a step of its mission.
public sealed partial class MissionAI
{
    const float LastWallSettleSeconds = 5f;
    const float ServingViewSeconds = 12f;

    /// One step of the mission is done. Calls are not de-duplicated: each call is one step.
    public void MissionDone()
    {
        switch (mission)
        {
            case Mission.Mission1:
                GameManager.instance!.LevelComplete();
                break;
            case Mission.Mission2:
                WallStep(currentCount++);
                Log.Info("Current COunt M2 : " + currentCount);
                break;
            case Mission.Mission6:
                currentCount++;
                Log.Info("Current Count : " + currentCount);
                ServingStep(currentCount);
                break;
            case Mission.Mission10:
                currentCount++;
                Log.Info("Current Count : " + currentCount);
                break;
            case Mission.Mission11:
                placingHeliPad.GetComponent<MeshRenderer>()!.Enabled = true;
                break;
            case Mission.Mission12:
                heliControls.SetActive(false);
                break;
        }
    }

    /// The wall mission: three times a part on the loader is readied for the hook and then shown in
    /// place; a while after the third wall the level completes.
    void WallStep(int done)
    {
        switch (done)
        {
            case 0:
                CarControls(false);
                ReadyForHook(part1Loader);
                Rig.Anchor = SceneObject.FindWithTag("Hook")!.Transform;
                // Looking across the jib, from the side nearer the bearing the level was laid out for.
                float craneView = SceneObject.FindObjectOfType<JibView>()?.AcrossTheJib(95f) ?? 95f;
                chaseCamera.Transform.TweenRotation(new Vector3(38f, craneView, 0f), 1f).SetEase(Ease.Linear);
                towerCraneContols.SetActive(true);
                break;
            case 1:
                part1.SetActive(true);
                break;
            case 2:
                part1.GetComponent<BoxCollider>()!.Enabled = false;
                HookPick.Rearm();
                ReadyForHook(part2Loader);
                break;
            case 3:
                part2.SetActive(true);
                break;
            case 4:
                part2.GetComponent<BoxCollider>()!.Enabled = false;
                HookPick.Rearm();
                ReadyForHook(part3Loader);
                break;
            case 5:
                part3.SetActive(true);
                break;
            case 6:
                invokeLater(nameof(MissionDone), LastWallSettleSeconds);
                break;
            case 7:
                GameManager.instance!.LevelComplete();
                break;
        }
    }

    /// Marks a part on the loader and makes it takeable by the hook.
    static void ReadyForHook(SceneObject part)
    {
        part.Transform.GetChild(0).Object.SetActive(true);
        part.Tag = "PickAble";
        part.GetComponent<BoxCollider>()!.Enabled = true;
    }

    /// The serving missions: the first report shows the pillar animation, the second turns the camera
    /// to the table for a while, after which the level completes.
    void ServingStep(int count)
    {
        switch (count)
        {
            case 1:
                pillerAnim.SetActive(true);
                break;
            case 2:
                Rig.Anchor = SceneObject.Find("_camTarget")!.Transform;
                chaseCamera.Transform.TweenRotation(new Vector3(43.25f, -91f, 0f), 1f);
                CarControls(false);
                invokeLater(nameof(MissionDone), ServingViewSeconds);
                break;
            case 3:
                GameManager.instance!.LevelComplete();
                break;
        }
    }
}
