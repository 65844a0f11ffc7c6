namespace Lanternmarch.Client;

/// <summary>What the player has reached, in the terms that the conditions of a feature ask for.</summary>
public interface IFeatureFacts
{
    int PlayerLevel { get; }

    /// <summary>The whole amount that the player has paid.</summary>
    double Recharged { get; }

    bool PointIsComplete(int point);

    /// <summary>Whether the player holds a piece of equipment for the part, worn or not.</summary>
    bool OwnsEquipment(Const.PartType part);

    /// <summary>Whether an active role of the inventory has reached the level.</summary>
    bool AnyHeroAt(float level);

    /// <summary>Whether the building stands, at level 1 or above.</summary>
    bool Built(int building);

    bool MainTaskIsComplete(int task);
}
