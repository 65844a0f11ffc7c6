using System.Globalization;

namespace Lanternmarch.Client;

// Shows the player where a task is to be done, or what stands in the way.
public partial class Battle
{
    private const float LookSeconds = 2f;
    private const float LookDamping = 1f;

    /// <summary>Marks the place that the camera shows.</summary>
    public GameObject? LookDummyPrefab;

    private Transform? DummyLookTransfrom;
    private SchedulerComponent.SchedulerHandle? lookTimer;
    private string lookedChunk = "";

    public bool IsLookTaskPoint { get; private set; }

    public void LookMapPoint(DRTask? task)
    {
        if (task is null)
            return;
        if (task.Jump > 0)
        {
            Utils.UI.OpenUIByFuncID(task.Jump, false);
            return;
        }
        if (task.CameraLook.Split('_') is not [var scene, var x, var y, ..])
            return;
        if (scene != LogicProcedureBase.CurProcedureArtScene)
        {
            Utils.UI.OpenUITips("Tips_MapLimited");
            return;
        }

        LookAt(
            new Vector2(float.Parse(x, CultureInfo.InvariantCulture), float.Parse(y, CultureInfo.InvariantCulture)),
            task.MapLook
        );
    }

    /// <summary>Shows the player a place of this map for a moment, such as the camp that bars a gate.</summary>
    /// <param name="chunk">The part of the map to switch on while the camera is there.</param>
    public void LookAt(Vector2 place, string chunk)
    {
        // A second look must not forget the chunks that the first one switched on.
        ClientEntry.Scheduler.Unscheduler(lookTimer);
        ShowChunk(lookedChunk, false);

        DummyLookTransfrom ??= (
            LookDummyPrefab == null ? new GameObject("Look") : Instantiate(LookDummyPrefab)
        ).Transform;
        DummyLookTransfrom.SetParent(Transform, keepWorldPlacement: false);
        DummyLookTransfrom.SetActive(true);
        DummyLookTransfrom.Position2D = place;
        LogicCamera.SetCameraBodyDamping(LookDamping);
        LogicCamera.SetCustomTarget(DummyLookTransfrom);
        lookedChunk = chunk;
        ShowChunk(lookedChunk, true);
        IsLookTaskPoint = true;
        lookTimer = ClientEntry.Scheduler.SchedulerTrigger(LookSeconds, this, _ => EndLook());
    }

    private void EndLook()
    {
        DummyLookTransfrom?.SetActive(false);
        ResetCameraTarget(LookDamping);
        // A dialogue or a camp's show that began meanwhile holds the team, and hands it back itself.
        if (controlModel != ControlModel.Wait)
            controlModel = ControlModel.Hero;
        IsLookTaskPoint = false;
        ShowChunk(lookedChunk, false);
    }
}
