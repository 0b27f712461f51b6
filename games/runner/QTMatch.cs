using Glowdeck.Engine;

namespace Vorlane7.Quiltrace;

/// <summary>The match that sets a finished paper building alight: touching paper on its way lights it there.</summary>
public sealed class QTMatch : Component, ICollisionEnterHandler, ITriggerEnterHandler
{
    /// <summary>Where the match waits: its local placement is the match's place in the world.</summary>
    public Transform? spawnPos;
    public PaperBuilding? paperBuilding;

    public void MoveToSpawnPos()
    {
        if (spawnPos is null)
            return;
        Transform.Position = spawnPos.LocalPosition;
        Transform.Rotation = spawnPos.LocalRotation;
    }

    public void OnCollisionEnter(Collision collision)
    {
        if (collision.Contacts.Count > 0)
            Touch(collision.Collider, collision.Contacts[0].Point);
    }

    public void OnTriggerEnter(Collider other) => Touch(other, Transform.Position);

    private void Touch(Collider other, System.Numerics.Vector3 at)
    {
        if (paperBuilding is null || IsDestroyed)
            return;
        if (other.SceneObject.Tag != "Paper" && other.SceneObject.Layer != RunnerLayers.Paper)
            return;
        paperBuilding.StartBurning(other.SceneObject, at);
        SceneObject.Destroy(SceneObject);
    }
}
