namespace Quorvale.Desktop;

/// <summary>A reason why the game cannot run here, worded for the person who started it.</summary>
public sealed class CannotStartException(string reason) : Exception(reason);
