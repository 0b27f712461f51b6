namespace Glowdeck.Engine;

/// <summary>Told on the step a collider starts to overlap a trigger, on either side's object or its body's.</summary>
public interface ITriggerEnterHandler
{
    void OnTriggerEnter(Collider other);
}

/// <summary>Told on every later step while they still overlap.</summary>
public interface ITriggerStayHandler
{
    void OnTriggerStay(Collider other);
}

/// <summary>
/// Told on the step they part, and on the step after either collider is disabled; never when
/// either is destroyed.
/// </summary>
public interface ITriggerExitHandler
{
    void OnTriggerExit(Collider other);
}
