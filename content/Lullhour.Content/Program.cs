using Lullhour.Content;

IMaker[] makers =
[
];

return new Workshop(makers).Run(args);
