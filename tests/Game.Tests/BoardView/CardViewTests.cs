/*
 * Checks how a card divides its sprites between a background image and a face image. The
 * constructor builds a bare card with the two images as children, and each test calls UpdateCard
 * and reads back the sprites and the face's active flag.
 */
using Engine;
using Engine.Hosting;
using Engine.Rendering;
using Engine.UI;
using Game.BoardView;
using Xunit;

namespace Game.Tests.BoardView;

public sealed class CardViewTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the host exists before the first
    /// scene object is created.
    /// </summary>
    private readonly HeadlessHost _host = new();
    private readonly CardView _card;
    private readonly Sprite _bg = new(null!, new RectF(0f, 0f, 40f, 50f), "bg");
    private readonly Sprite _face = new(null!, new RectF(0f, 0f, 20f, 30f), "face");

    public CardViewTests()
    {
        var root = SceneObject.CreateUI("Card");
        _card = root.AddComponent<CardView>();
        _card.bgImage = SceneObject.CreateUI("Bg", root.Transform).AddComponent<Image>();
        _card.faceImage = SceneObject.CreateUI("Face", root.Transform).AddComponent<Image>();
    }

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData("face", true)]
    [InlineData("bg", false)] // the face is the background itself
    [InlineData(null, false)]
    public void Face_ShowsOnlyWhenItDiffersFromTheBackground(string? face, bool shown)
    {
        // Attribute arguments must be constants, so the rows name the sprites and this maps the
        // names to the instances.
        var sprite = face switch { "face" => _face, "bg" => _bg, _ => null };

        _card.UpdateCard(_bg, sprite);

        Assert.Same(_bg, _card.bgImage!.Sprite);
        Assert.Equal(shown, _card.faceImage!.SceneObject.ActiveSelf);
        // A hidden face must also have lost its sprite, not just be inactive.
        Assert.Equal(shown ? _face : null, _card.faceImage.Sprite);
    }

    [Fact]
    public void SingleSprite_GoesToTheBackground()
    {
        // Shows a face first, so the one-sprite call below has something to hide.
        _card.UpdateCard(_bg, _face);

        _card.UpdateCard(_face);

        Assert.Same(_face, _card.bgImage!.Sprite);
        Assert.False(_card.faceImage!.SceneObject.ActiveSelf);
    }
}
