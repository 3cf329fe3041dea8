/*
 * Writes the machine's stock and progress into its save record and reads them back, crediting
 * production for the time in between. Restore fills the stock first, because CatchUp then spends
 * it cycle by cycle through TryMakeOne, and syncs the visualizer last so that it shows the result.
 */
namespace Quorvale.Core;

public sealed partial class ProcessingMachine
{
    /// <summary>The share of the time away in which the machine counts as having worked.</summary>
    private const double OfflineSpeedFactor = 0.5;

    /// <summary>A machine without an id is never saved.</summary>
    public string MachineId { get; init; } = "";

    protected override void Capture(GameData data)
    {
        if (MachineId == "") return;
        var record = data.ProcessingMachines.FindOrAddRecord(IsOwn);
        record.MachineId = MachineId;
        record.InputCount = _inputItems.All.Values.Sum();
        record.OutputCount = ReadyOutputCount;
        record.ProcessingElapsed = _processingElapsed;
        record.LastSaveUnixSeconds = TimeManager.Instance.NowUnixSeconds;
        record.MachineInputSlots = [.. _inputItems.All.Select(slot => new MachineInputSlotSaveState { ProductId = slot.Key.ProductId, Count = slot.Value })];
    }

    protected override void Restore(GameData data)
    {
        if (MachineId == "" || data.ProcessingMachines.FindRecord(IsOwn) is not { } record) return;

        // An older save has only the total, which stands for the first input.
        if (record.MachineInputSlots is { Count: > 0 } slots) slots.ForEach(slot => Stock(FindProduct(slot?.ProductId), slot?.Count ?? 0));
        else if (CurrentRecipe.Inputs is [var first, ..]) Stock(first.Product, record.InputCount);

        // The capacities are those of the level set at this moment, so a higher level has to be in
        // place beforehand for larger counts to survive the clamp.
        ReadyOutputCount = Math.Clamp(record.OutputCount, 0, MaxOutputCapacity);
        // A zero processing time must not reach the divisions in CatchUp.
        if (Level.ProcessingTime > 0 && CanProcess()) CatchUp(record);
        _visualizer?.SyncToState(_inputItems.All, ReadyOutputCount);
    }

    private bool IsOwn(ProcessingMachineSaveState record) => record.MachineId == MachineId;

    private void Stock(ProductData? product, int count) => _inputItems[product] = Math.Clamp(count, 0, Level.InputCapacity);

    private ProductData? FindProduct(string? id) => string.IsNullOrEmpty(id)
        ? null
        : CurrentRecipe.Inputs.Select(input => input.Product).Append(OutputProduct).FirstOrDefault(product => product.ProductId == id)
            ?? MenuManager.Instance?.FindProduct(id);

    private void CatchUp(ProcessingMachineSaveState record)
    {
        // A clock that has been set back counts as no time away.
        var away = Math.Max(0, (double)TimeManager.Instance.NowUnixSeconds - record.LastSaveUnixSeconds);
        // With 10 seconds per cycle, 60 seconds away and 4 already done, 34 seconds count as
        // worked: three cycles, and 4 seconds towards the next.
        var worked = away * OfflineSpeedFactor + (record.ProcessingElapsed > 0 ? Math.Min(record.ProcessingElapsed, Level.ProcessingTime) : 0);
        var cycles = Math.Floor(worked / Level.ProcessingTime);
        while (cycles > 0 && TryMakeOne()) cycles--;
        _pendingCycleElapsed = (float)(worked % Level.ProcessingTime);
    }
}
