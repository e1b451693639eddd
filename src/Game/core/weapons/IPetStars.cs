namespace Quiverline.Game.Core.Weapons;

/// <summary>A pet flock as the star merge sees it: a count per star and the object that shows it.</summary>
public interface IPetStars
{
    /// <summary>Number of star levels (one pet object each).</summary>
    int StarLevels { get; }

    bool HasStar(int star);

    int CountOf(int star);

    /// <summary>Sets the count of <paramref name="star"/> and the mirror on its object.</summary>
    void SetCount(int star, int count);

    void HideStar(int star);

    void EnableStar(int star);
}
