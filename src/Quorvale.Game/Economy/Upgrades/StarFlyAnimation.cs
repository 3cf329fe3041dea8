namespace Quorvale.UI;

/// <summary>Flies a star from the button that bought a level into that level's slot.</summary>
public sealed class StarFlyAnimation : Component
{
    private const float FlightSeconds = 0.5f;
    private const float Beat = 0.1f;

    private Canvas? _rootCanvas;

    /// <summary>Without one, the star is a copy of the image on this node.</summary>
    public Func<Widget>? StarTemplate { get; init; }

    public Canvas? RootCanvas { init => _rootCanvas = value; }

    public Canvas? GetCanvas() => _rootCanvas ??=
        Node.GetInParents<Canvas>()
        ?? App.Scenes.FindAll<Canvas>().Find(canvas => canvas.Node.Tag == "UpgradeCanvas")
        ?? App.Scenes.Find<Canvas>();

    /// <param name="start">A point of the screen, in pixels.</param>
    public void PlayStarFly(Vector2 start, Widget? targetSlot, Action onComplete)
    {
        if (GetCanvas()?.Root is not { } canvas || targetSlot is null)
        {
            onComplete();
            return;
        }

        var star = canvas.Add((StarTemplate?.Invoke() ?? CopyOfOwnImage()).At(Anchor.Center));
        (star.LocalPosition, star.LocalScale) = (OnCanvas(start), new Vector3(0.3f));
        star.MoveLocallyTo(OnCanvas(targetSlot.ScreenRect.Center), FlightSeconds).Eased(Ease.InBack);
        star.ScaleTo(Vector3.One, FlightSeconds - Beat).Eased(Ease.OutBack);
        star.ScaleTo(new Vector3(1.3f), Beat).Delayed(FlightSeconds + Beat).Then(() => star.ScaleTo(Vector3.One, Beat).Then(() =>
        {
            onComplete();
            star.Destroy();
        }));

        Vector3 OnCanvas(Vector2 pixels) => new(canvas.FromScreen(pixels) - canvas.Rect.Center, 0);
    }

    private Widget CopyOfOwnImage() =>
        new Widget("RuntimeUpgradeStar").Sized(80, 80).With(new Image(Node.Get<Image>()?.Sprite) { Color = Node.Get<Image>()?.Color ?? Color.White });
}
