namespace Lullhour.Engine.Text;

/// <summary>A cluster of a text at its place: its left edge and its baseline (y-down).</summary>
internal readonly record struct PlacedCluster(ShapedText Text, Cluster Cluster, float X, float Baseline)
{
    /// <summary>Gives the x of the caret in front of one of its characters, or behind the last.</summary>
    public float CaretAt(int index)
    {
        var ratio = Scalar.InverseLerp(Cluster.Start, Cluster.End, index);
        return X + Cluster.Width * (Cluster.Run.IsRightToLeft ? 1f - ratio : ratio);
    }
}
