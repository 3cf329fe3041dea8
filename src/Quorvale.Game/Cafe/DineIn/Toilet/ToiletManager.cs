using System.Diagnostics.CodeAnalysis;

namespace Quorvale.Core;

/// <summary>The scene's toilet stations. Every search takes the first that will do, in the order in which they opened.</summary>
public sealed class ToiletManager : SingleInstance<ToiletManager>
{
    private readonly List<ToiletStation> _stations = [];

    /// <summary>Whenever a station that is dirty or out of tissue refreshes its warnings.</summary>
    public Signal<ToiletStation> OnStationNeedsAttention { get; } = new();

    public IReadOnlyList<ToiletStation> Stations => _stations.Living();

    public void RegisterStation(ToiletStation station) => _stations.AddOnce(station);

    public void UnregisterStation(ToiletStation station) => _stations.Remove(station);

    public void NotifyStationNeedsAttention(ToiletStation station) => OnStationNeedsAttention.Raise(station);

    public bool TryFindAvailableStation([NotNullWhen(true)] out ToiletStation? station) => TryFind(static each => each.CanJoinQueue, out station);

    public bool TryClaimDirtyStation(object? worker, [NotNullWhen(true)] out ToiletStation? station) =>
        TryFind(each => each.TryClaimDirtyTask(worker), out station);

    public bool TryClaimTissueStation(object? worker, [NotNullWhen(true)] out ToiletStation? station) =>
        TryFind(each => each.TryClaimTissueTask(worker), out station);

    /// <summary>Stations that were enabled before there was a registry had nobody to tell.</summary>
    protected override void OnClaimed() => App.Scenes.FindAll<ToiletStation>().FindAll(static station => station.IsRunning).ForEach(RegisterStation);

    private bool TryFind(Predicate<ToiletStation> match, [NotNullWhen(true)] out ToiletStation? station) =>
        (station = _stations.Living().Find(match)) is not null;
}
