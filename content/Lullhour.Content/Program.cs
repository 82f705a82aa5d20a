using Lullhour.Content;

IMaker[] makers =
[
    new ScoreMaker("effects", "Audio/SFX", new Delivery(Quality: 4)),
    new ScoreMaker("interface", "Audio/Music", new Delivery(Quality: 3, Loudness: -32, IsLoop: true)),
    new NarrationMaker("voice-overs", "Audio/VO", new Delivery(Quality: 2, Loudness: -25)),
];

return new Workshop(makers).Run(args);
