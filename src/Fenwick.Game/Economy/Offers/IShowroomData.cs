namespace Fenwick.Game.Economy.Offers;

/// <summary>What the showroom carousel can make a card of.</summary>
public interface IShowroomData
{
    /// <summary>Makes the entry's card; an entry without one gets no card.</summary>
    Func<AbstractShowroomScrollViewUIItem>? GetShowroomPrefab();

    Type DataClassType { get; }
}
