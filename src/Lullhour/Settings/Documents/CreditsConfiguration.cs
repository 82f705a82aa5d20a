using System.Collections;
using System.Text;
using Lullhour.App;

namespace Lullhour.Settings.Documents;

/// <summary>The credits of the settings screen, kept as one text.</summary>
internal sealed class CreditsConfiguration : SwrveDynamicConfiguration
{
    public override string Key => "Credits";

    public string Content { get; private set; } = "";

    /// <summary>Writes each name on a line of its own, then its lines and its children, and closes it with an empty line.</summary>
    public static void Flatten(StringBuilder builder, IEnumerable<CreditsNode?> nodes)
    {
        ArgumentNullException.ThrowIfNull(builder);
        ArgumentNullException.ThrowIfNull(nodes);
        foreach (var node in nodes.OfType<CreditsNode>())
        {
            if (!string.IsNullOrEmpty(node.Name))
            {
                builder.Append(node.Name).Append('\n');
                if (node.Children is { Count: > 0 })
                    builder.Append('\n');
            }

            foreach (var entry in node.Entries ?? [])
                builder.Append(entry).Append('\n');
            if (node.Children is { } children)
                Flatten(builder, children);
            builder.Append('\n');
        }
    }

    protected override void LoadFromJsonFile(JSONFile jsonFile)
    {
        if (jsonFile.Values[Key] is not IList list)
            return;

        // Read from the tables at hand: this loads at launch, where a serializer would cost more than all the rest.
        var builder = new StringBuilder();
        Flatten(builder, list.Cast<object?>().Select(CreditsNode.From));
        Content = builder.ToString();
    }
}
