/*
 * Keeps a visited cafe view-only for as long as the visit is active. KeepViewOnly is the routine
 * started on arrival: each pass hides overlay screens, and while the scene is settling it also
 * disables spawners and triggers and tries to hand the main camera to the visitor. HideScreens
 * notes what it turned off in _hiddenCanvases, and ShowScreens uses that set once the player is
 * home.
 */
namespace Quorvale.Core;

// A visited cafe is only to be looked at.
public sealed partial class CafeVisitMode
{
    /// <summary>For this long a cafe may still be restoring itself, so the rules are applied over and over.</summary>
    private const float SettlingSeconds = 12;

    private const float HideLockedZonesAfter = 3;

    private readonly HashSet<Canvas> _hiddenCanvases = [];

    private static void SwitchOffTriggers(Component script)
    {
        foreach (var trigger in script.Node.GetAllInChildren<Trigger>(includeInactive: true)) trigger.IsEnabled = false;
    }

    /// <summary>
    /// With no save loaded the comparison is between null and false, so the zone counts as unlocked
    /// and is not hidden by mistake.
    /// </summary>
    private static bool IsZoneUnlocked(PricedZone zone) => zone.SaveId == "" || SaveManager.Loaded?.UnlockedZoneIDs.Contains(zone.SaveId) != false;

    private IEnumerable<Wait> KeepViewOnly(VisitCameraControl cameraControl)
    {
        var isCameraReady = false;
        for (var elapsed = 0f; Active;)
        {
            HideScreens();
            if (elapsed < SettlingSeconds)
            {
                ApplyGameRules(hideLockedZones: elapsed >= HideLockedZonesAfter);
                // After the first success the camera is left alone, since another Setup would take
                // the visitor's dragged position and zoom as the new starting point.
                isCameraReady = isCameraReady || PrepareCamera(cameraControl);
            }

            // Elapsed adds up pauses: passes at 0, 0.5 and so on to 11.5 make 24 settling passes,
            // with locked zones hidden from the seventh, at 3.
            var pause = elapsed < SettlingSeconds ? 0.5f : 2;
            yield return Wait.Seconds(pause);
            elapsed += pause;
        }
    }

    /// <summary>The toast is left alone: it is the only warning that the back key is about to quit.</summary>
    private void HideScreens()
    {
        foreach (var canvas in App.Scenes.FindAll<Canvas>(includeInactive: true))
        {
            // A canvas that was already off is not noted, so coming home does not switch it on.
            if (canvas is not { Space: CanvasSpace.Overlay, IsEnabled: true }) continue;
            if (canvas.Node == _overlay?.Root || canvas.Node.Get<Toast>() is not null) continue;
            canvas.IsEnabled = false;
            _hiddenCanvases.Add(canvas);
        }
    }

    private void ShowScreens()
    {
        // Canvases that went away with their scene are still in the set, hence OrNull.
        foreach (var canvas in _hiddenCanvases) canvas.OrNull()?.IsEnabled = true;
        _hiddenCanvases.Clear();
    }

    private void ApplyGameRules(bool hideLockedZones)
    {
        foreach (var script in App.Scenes.FindAll<Component>(includeInactive: true))
        {
            switch (script)
            {
                case CustomerSpawner or DineInCustomerSpawner or RewardZoneSpawner:
                    script.IsEnabled = false;
                    break;
                case PricedZone zone:
                    SwitchOffTriggers(zone);
                    if (hideLockedZones && !IsZoneUnlocked(zone)) zone.Node.IsActive = false;
                    break;
                case ATMMachine:
                    SwitchOffTriggers(script);
                    break;
            }
        }
    }

    private static bool PrepareCamera(VisitCameraControl control)
    {
        if (Camera.Main is not { } camera) return false;
        camera.Node.Get<CameraFollow>()?.IsEnabled = false;
        control.Setup(camera);
        return true;
    }
}
