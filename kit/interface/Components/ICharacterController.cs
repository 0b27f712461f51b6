namespace Vorlane7.Utils;

/// <summary>
/// A component that walks a character through the world by its collisions. The engine has no
/// such mover of its own; a game's mover declares itself with this so the cached getters find it.
/// </summary>
public interface ICharacterController;
