namespace Lullhour.Touch;

// The containers form a ring. A move puts each at its offset from a drag position; "upwards" is towards the
// beginning of the band, the top or the left, which brings later items into view.
internal partial class ScrollBehaviour
{
    /// <summary>The container at the beginning of the ring.</summary>
    public int TopIndex { get; private set; }

    /// <summary>The container at the end of the ring.</summary>
    public int BottomIndex { get; private set; }

    public virtual void ResetBounds() => (TopIndex, BottomIndex) = (0, Controller.ItemContainers.Count - 1);

    /// <summary>Moves the list to a drag position; answers false when it is held at one of its ends.</summary>
    public bool Move(Vector3 position, bool upwards) => upwards ? MoveUpwards(position) : MoveDownwards(position);

    public virtual bool MoveUpwards(Vector3 position) => MoveWithinLimits(position, upwards: true);

    public virtual bool MoveDownwards(Vector3 position) => MoveWithinLimits(position, upwards: false);

    protected virtual void MoveItemContainersByPositionOffset(Vector3 position)
    {
        IsScrollControllerMoved = true;
        for (var i = 0; i < Controller.ItemContainers.Count; i++)
        {
            Axis.Place(
                Controller.ItemContainers[i].Transform, Axis.Of(position + Controller.ScrollItemContainersOffset[i]));
        }
    }

    /// <summary>Answers whether the list has room to go on; if not, it is put back exactly on its limit.</summary>
    protected virtual bool CanMove(Vector3 position, bool upwards)
    {
        if (Controller.IsLoopable || Controller.ItemContainers.Count == 0)
            return Controller.IsLoopable;

        var (trailing, endItem) = upwards ? (BottomIndex, Controller.Items.Count - 1) : (TopIndex, 0);
        if (Controller.ScrollItemReferenceIndex[trailing] != endItem)
            return true;

        var overshoot = GetDistanceFromLimit(trailing, upwards);
        if (DirectionOf(upwards) * overshoot < 0)
            return true;

        OffsetContainers(overshoot, position);
        return false;
    }

    /// <summary>The coordinate of the container that shows an end item, counted from where it has to stop.</summary>
    protected virtual float GetDistanceFromLimit(int index, bool upwards)
    {
        var bounds = Controller.ItemContainers[index].Bounds;
        var clippingPoint = upwards ? Controller.EndClippingPoint : Controller.BeginClippingPoint;
        var inset = Axis.Of(bounds.Extents) + Controller.PaddingPerItem;
        return Axis.Of(bounds.Center) - DirectionOf(upwards) * inset - Axis.Of(clippingPoint);
    }

    /// <summary>Moves every container back by an offset, so that the next move carries on from there.</summary>
    protected virtual void OffsetContainers(float offset, Vector3 position)
    {
        foreach (var container in Controller.ItemContainers)
            Axis.Place(container.Transform, Axis.Of(container.Transform) - offset);
        Controller.ResetScrollItemContainerOffset(position);
    }

    /// <summary>Sends the containers that have left the band round to its other side, with the next items.</summary>
    protected virtual void SwitchItemContainers(Vector3 position, bool upwards)
    {
        var (containers, references) = (Controller.ItemContainers, Controller.ScrollItemReferenceIndex);
        var exit = Axis.Of(upwards ? Controller.BeginClippingPoint : Controller.EndClippingPoint);
        var direction = DirectionOf(upwards);
        for (var round = 0; round < containers.Count; round++)
        {
            var (leading, trailing) = upwards ? (TopIndex, BottomIndex) : (BottomIndex, TopIndex);
            var container = containers[leading];
            if (direction * (Axis.Of(container.Transform) - exit) <= Axis.Of(container.Bounds.Extents))
                return;

            var shown = references[trailing];
            var next = upwards ? Controller.GetNextDataIndex(shown) : Controller.GetPreviousDataIndex(shown);
            if (!Controller.IsLoopable && (upwards ? next <= shown : next >= shown))
                return;

            references[leading] = next;
            Controller.UpdateContainerImage(leading);
            Controller.PlaceBeside(container, containers[trailing].Bounds, -direction);
            Controller.RebaseOffset(leading, position);
            (TopIndex, BottomIndex) = upwards
                ? (Controller.GetNextIndex(leading), leading)
                : (leading, Controller.GetPreviousIndex(leading));
        }
    }

    private bool MoveWithinLimits(Vector3 position, bool upwards)
    {
        if (CanMove(position, upwards))
        {
            MoveItemContainersByPositionOffset(position);
            SwitchItemContainers(position, upwards);
            if (CanMove(position, upwards))
                return true;
        }

        ResetScrollState();
        return false;
    }
}
