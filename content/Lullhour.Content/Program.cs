/*
 * Sets up the makers in the order in which their jobs will be listed, and ends the process with
 * the exit code of whichever command ran.
 */
using Lullhour.Content;

IMaker[] makers =
[
    new ScoreMaker("effects", "Audio/SFX", new Delivery(Quality: 4)),
    new ScoreMaker("interface", "Audio/Music", new Delivery(Quality: 3, Loudness: -32, IsLoop: true)),
    new NarrationMaker("voice-overs", "Audio/VO", new Delivery(Quality: 2, Loudness: -25)),
    new NarrationMaker("stories", "StreamingAssets/Audio/Stories", new Delivery(Quality: 0)),
    new NarrationMaker("meditations", "StreamingAssets/Audio/Meditations", new Delivery(Quality: 0)),
    new ScoreMaker("lullabies", "StreamingAssets/Audio/Music", new Delivery(Quality: 1)),
    new SoundMaker("StreamingAssets/Audio/Sounds", new Delivery(Quality: 1, IsLoop: true)),
    new PictureMaker(),
    new VideoMaker(new Delivery(Quality: 2, Loudness: -25)),
];

// Only "languages" as the sole argument gets the report; beside other words it goes to the
// workshop as one more name to look up.
return args is ["languages"] ? LanguageCheck.Report() : new Workshop(makers).Run(args);
