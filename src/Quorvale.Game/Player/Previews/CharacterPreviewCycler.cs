namespace Quorvale.CharacterSystem;

/// <summary>Shows characters on a stage one after another, in real time.</summary>
public sealed class CharacterPreviewCycler : Component
{
    /// <summary>Far enough that no stage sees another's model.</summary>
    private const float StageSpacing = 100;

    private static readonly AppLocal<int> StageOffset = new(() => 0);

    /// <summary>The frame in which a stage last began to show its characters.</summary>
    private static readonly AppLocal<long> LastStart = new(() => -1);

    private Routine? _routine;

    /// <summary>When not set, the stage on the same node.</summary>
    public ShopCharacterPreview? Preview { get => field ?? Node.Get<ShopCharacterPreview>(); init; }

    /// <summary>Builds a node like this one's, with a stage and a cycler of its own.</summary>
    public required Template Copy { get; init; }

    public RawImage? Target { get; set; }
    public float DisplayDuration { get; init; } = 2.5f;
    public float GapDuration { get; init; } = 0.25f;
    public string IdleState { get; init; } = "ShopIdle";

    /// <summary>This cycler if it feeds that image already; else a copy that does, whose node the caller destroys when done.</summary>
    public CharacterPreviewCycler CreateForTarget(RawImage? target)
    {
        if (target == Target) return this;
        var copy = Copy.Instantiate(Node.Parent!);
        copy.Position = Node.Position - Vector3.UnitX * StageSpacing * ++StageOffset.Value;
        var cycler = copy.Get<CharacterPreviewCycler>()!;
        cycler.Target = target;
        return cycler;
    }

    public void SetCharacters(IEnumerable<string?>? characterIds)
    {
        Stop();
        string[] ids = [.. (characterIds ?? []).OfType<string>().Where(id => id != "")];
        if (ids.Length == 0) return;
        Preview?.BindTo(Target);
        _routine = StartRoutine(Cycle(ids));
    }

    public void Stop()
    {
        _routine?.Stop();
        Preview?.Hide();
    }

    protected override void OnDisabled() => Stop();

    private IEnumerable<Wait> Cycle(string[] ids)
    {
        // The window that asks for characters is being built in this frame, so the first one comes in the next. Stages that are
        // asked together then take turns, one a frame, as each builds its character and draws it for the first time.
        var asked = Time.Frame;
        while (Time.Frame == asked || LastStart.Value == Time.Frame) yield return Wait.NextFrame;
        LastStart.Value = Time.Frame;
        for (var index = 0; ; index = (index + 1) % ids.Length)
        {
            if (RewardCharacterPreview.Instance is { } catalogue && catalogue.TryGetCatalogEntry(ids[index], out var prefab, out var items))
                Preview?.ShowCharacter(ids[index], prefab, items, IdleState);
            if (ids.Length == 1) yield break;

            yield return Wait.RealSeconds(DisplayDuration);
            Preview?.Hide();
            yield return Wait.RealSeconds(GapDuration);
        }
    }
}
