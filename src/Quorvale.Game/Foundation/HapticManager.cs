/*
 * Passes vibration requests to the host's vibrator, which the Vibrator property hides when the
 * player has switched haptics off. The simple ticks go through VibrateFor, while Tick picks the
 * best method the device offers. Both catch failures and log them, so a haptic error never reaches
 * the caller.
 */
namespace Quorvale.Core;

/// <summary>Short vibrations, on a device that has a vibrator and for a player who wants them.</summary>
public static class HapticManager
{
    private static readonly AppLocal<bool> IsWanted = new(() => true);

    public static bool Enabled
    {
        get => IsWanted.Value;
        set => IsWanted.Value = value;
    }

    private static IVibrator? Vibrator => Enabled ? App.Current.Host.Vibrator : null;

    public static void LightTick() => VibrateFor(45);

    public static void MediumTick() => VibrateFor(25);

    public static void HeavyTick() => VibrateFor(35);

    public static void LightVibration() => LightTick();

    /// <summary>
    /// Keeps the amplitude within 1 to 255: 0 becomes 1 and 300 becomes 255.
    /// </summary>
    public static int ClampAmplitude(int amplitude) => Math.Clamp(amplitude, 1, 255);

    public static void VibrateFor(long milliseconds)
    {
        try
        {
            Vibrator?.Vibrate(milliseconds);
        }
        catch (Exception error)
        {
            GameLogger.LogWarning($"Vibration failed: {error.Message}");
        }
    }

    /// <summary>The finest pulse that the device can give.</summary>
    public static void Tick(int predefinedEffect, int amplitude, long durationMs)
    {
        try
        {
            if (Vibrator is not { HasMotor: true } vibrator) return;
            // Tried from finest to coarsest. A predefined effect ignores both amplitude and
            // duration, and a plain motor gets the duration alone.
            if (vibrator.HasPredefinedEffects) vibrator.PlayPredefined(predefinedEffect);
            else if (vibrator.HasAmplitudeControl) vibrator.Vibrate(durationMs, ClampAmplitude(amplitude));
            else vibrator.Vibrate(durationMs);
        }
        catch (Exception error)
        {
            Log.Warning($"[HapticManager] Android haptic failed: {error.Message}");
        }
    }
}
