using Glowdeck.Engine;

namespace Vorlane7.Zestmark;

/// <summary>The shooter's physics layers: what loses the level, what paint flies on and what it colours.</summary>
public static class ShooterLayers
{
    /// <summary>The enemy's body that loses the level when it reaches the hero.</summary>
    public const int EnemyReach = 10;
    public const int Bullet = 11;

    /// <summary>Enemy limbs that take paint.</summary>
    public const int EnemyPart = 12;

    /// <summary>What paint passes through: fallen enemies, and the links of a chain (its reach is what a shot has to touch).</summary>
    public const int DeadEnemy = 13;
    public const int Box = 15;

    /// <summary>Barrels, chests and chains.</summary>
    public const int Bonus = 17;

    /// <summary>Rooftops, walls and the hero: what no paint goes through and the aim stops at.</summary>
    public const int Ground = 0;

    /// <summary>What the aim ray of a bullet gun stops at, and what counts as a laser hit.</summary>
    public static readonly int ShotObjects = Layers.Mask(Ground, EnemyPart, Box, Bonus);

    /// <summary>Names the layers and keeps paint from hitting paint or the fallen; a scene calls it as it builds.</summary>
    public static void Define()
    {
        // The other games number their layers their own way; none of their pairs kept apart stays so here.
        Physics.ResetLayerCollisions();
        Layers.Define(EnemyReach, "EnemyReach");
        Layers.Define(Bullet, "PaintBullet");
        Layers.Define(EnemyPart, "EnemyPart");
        Layers.Define(DeadEnemy, "DeadEnemy");
        Layers.Define(Box, "Box");
        Layers.Define(Bonus, "Bonus");
        Physics.SetLayerCollision(Bullet, Bullet, false);
        Physics.SetLayerCollision(Bullet, DeadEnemy, false);
        Physics.SetLayerCollision(Bullet, EnemyReach, false);
        // An enemy's reach and its limbs move with the animation; only the hero's triggers see them.
        Physics.SetLayerCollision(EnemyReach, EnemyPart, false);
        Physics.SetLayerCollision(EnemyReach, EnemyReach, false);
        Physics.SetLayerCollision(EnemyPart, EnemyPart, false);
        // A ragdoll's limbs overlap at the joints; left to collide they would fling the body apart.
        Physics.SetLayerCollision(DeadEnemy, DeadEnemy, false);
    }
}

/// <summary>The tags that tell the shooter what a collider is.</summary>
public static class ShooterTags
{
    public const string Key = "Key";
    public const string ChestBoost = "ChestBoost";
}
