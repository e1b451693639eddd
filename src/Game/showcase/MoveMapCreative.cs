using System.Numerics;
using Quiverline.Engine;

namespace Quiverline.Game.Showcase;

/// <summary>
/// Scrolls the showcase's map pieces towards the character and recycles each piece that has passed
/// one piece length behind the start, so a few pieces make an endless track.
/// </summary>
public sealed class MoveMapCreative : Component, IUpdatable
{
    /// <summary>The map pieces in track order; set with the scene.</summary>
    public List<CreativeMapElement> _MapElement = new();

    /// <summary>Scroll speed in units per second.</summary>
    public float _MoveSpeed = 1f;

    /// <summary>Length of one piece along the track.</summary>
    public float _DistancePerElement;

    /// <summary>The pieces in their starting order (filled at start, not read afterwards).</summary>
    public Queue<CreativeMapElement> _mapQueue = new();

    /// <summary>The pieces in current track order, front first.</summary>
    public CreativeMapElement[] _mapArr = [];

    /// <summary>Before the first update: takes the pieces in list order.</summary>
    protected override void Start()
    {
        _mapArr = new CreativeMapElement[_MapElement.Count];
        for (int i = 0; i < _MapElement.Count; i++)
        {
            _mapQueue.Enqueue(_MapElement[i]);
            _mapArr[i] = _MapElement[i];
        }
    }

    /// <summary>Every frame: each piece moves itself, in list order.</summary>
    public void Update()
    {
        for (int i = 0; i < _MapElement.Count; i++) _MapElement[i].MoveSelf(_MoveSpeed);
    }

    /// <summary>Puts a piece that has passed the end one piece length behind the last piece; it becomes the last piece itself.</summary>
    public void RearrangeMap(CreativeMapElement element)
    {
        CreativeMapElement last = _mapArr[^1];
        Vector3 behind = last.Transform.LocalPosition + new Vector3(0f, 0f, _DistancePerElement);
        // Pieces move in list order: a last piece further down the list has not made this frame's
        // step yet, and placing against it would open a gap one step wide every time round.
        if (_MapElement.IndexOf(last) > _MapElement.IndexOf(element)) behind.Z -= _MoveSpeed * Time.DeltaTime;
        element.Transform.LocalPosition = behind;
        // The recycled piece is the front one: every other piece moves one place towards the front.
        for (int i = 0; i < _mapArr.Length - 1; i++) _mapArr[i] = _mapArr[i + 1];
        _mapArr[^1] = element;
    }
}
