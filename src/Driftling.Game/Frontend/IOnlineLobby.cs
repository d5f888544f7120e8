namespace Driftling.Game.Frontend;

/// <summary>Marks the lobby component on "Code", which the ways out of the online scene switch off.</summary>
public interface IOnlineLobby;
