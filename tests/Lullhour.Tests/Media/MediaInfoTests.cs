/*
 * Checks how MediaInfo.From turns a JSON entry into an item, with the language folder, the
 * defaults and the conversions it applies, and when it gives an empty one.
 */
using System.Collections;
using Lullhour.Media;

namespace Lullhour.Tests.Media;

public sealed class MediaInfoTests : LibraryTest
{
    [AppFact]
    public void An_entry_gives_an_item_in_the_language_of_the_moment_or_none_when_it_is_bad()
    {
        // Start comes first because the audio path depends on the current language; fr_CA gives
        // the folder FR.
        Start("fr_CA");
        static MediaInfo Build(string json) => MediaInfo.From("key", (Hashtable)PimsyJson.jsonDecode(json)!);

        // "a/b/c" becomes "a/b/FR/c", an empty tile gives the default picture, and loops written
        // as text are read as a number.
        Assert.Equal(
            new MediaInfo("key", "key", "key_desc", "a/b/FR/c", "bg", "Images/Default.jpeg", "STORY", 3),
            Build("""{"TYPE": "STORY", "AUDIO": "a/b/c", "BGIMAGE": "bg", "TILEIMAGE": "", "LOOPS": "3"}"""));
        Assert.Equal("FR/c", Build("""{"TYPE": "MEDITATION", "AUDIO": "c"}""").AudioPath);
        // A sound keeps its path, a background that is no text becomes null, and 2.5 loops become
        // 2.
        Assert.Equal(
            new MediaInfo("key", "key", "key_desc", "a/c", null, "t", "SOUND", 2),
            Build("""{"TYPE": "SOUND", "AUDIO": "a/c", "BGIMAGE": 7, "TILEIMAGE": "t", "LOOPS": 2.5}"""));
        Assert.All(
            ["""{"TYPE": "STORY"}""", """{"LOOPS": "many"}""", """{"LOOPS": true}""", """{"LOOPS": 1e20}"""],
            bad => Assert.True(Build(bad).IsEmpty));
    }
}
