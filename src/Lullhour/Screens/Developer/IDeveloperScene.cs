namespace Lullhour.Screens;

/// <summary>A scene for looking at pieces on their own: the class <c>FooScene</c> opens with "--Scene Foo".</summary>
internal interface IDeveloperScene
{
    SceneObject Build();
}
