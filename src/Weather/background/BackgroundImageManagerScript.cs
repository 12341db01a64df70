using System.Numerics;
using Runtime.Scene;
using Runtime.UI;
using Weather.App;

namespace Weather.Background;

/// <summary>
/// The picture background: three world pictures side by side, one screen width apart (today, tomorrow,
/// the daily list), sliding with the pager and refitted to the camera every frame.
/// </summary>
public sealed class BackgroundImageManagerScript : Component
{
    /// <summary>The pictures' width over the screen width before their natural size (600 of 1024) is applied.</summary>
    public const float WIDTH_SCALE = 1.7066667f;

    public SpriteRenderer? page1Image;
    public SpriteRenderer? page2Image;
    public SpriteRenderer? page3Image;
    public BackgroundImageFactoryScript? backgroundImageFactoryScript;
    public Camera? backgroundCamera;

    protected override void Start()
    {
        backgroundCamera ??= Camera.FindMain(Scene);
        setSpritesPostion(Vector3.Zero);
    }

    protected override void Update()
    {
        if (page1Image != null)
        {
            setSpritesPostion(page1Image.Transform.Position);
        }
    }

    public void handleSnapPanelsMoveEvent(float percentage)
    {
        var width = VisibleSize().X;
        setSpritesPostion(new Vector3(-percentage / 100f * 2f * width, 0f, 0f));
    }

    public void handleWeatherLoadedEvent(WeatherEventData weatherEventData)
    {
        ArgumentNullException.ThrowIfNull(weatherEventData);
        var factory = backgroundImageFactoryScript;
        if (factory == null)
        {
            return;
        }
        var response = weatherEventData.weatherResponse;
        var current = response?.CurrentConditions;
        SetPicture(page1Image, current == null ? null : factory.getWeatherBackgroundImage(current.WeatherCode, current.IsDay));
        var days = response?.DailyForecast;
        SetPicture(page2Image, days != null && days.Count >= 2 && days[1] != null ? factory.getWeatherBackgroundImage(days[1].WeatherCode, true) : null);
        SetPicture(page3Image, factory.getDaysBackgroundImage());
    }

    /// <summary>Puts page 1 at <paramref name="page1Position"/>, the others one and two screen widths to its right, all one screen high.</summary>
    public void setSpritesPostion(Vector3 page1Position)
    {
        if (backgroundCamera == null)
        {
            return;
        }
        var size = VisibleSize();
        var scale = new Vector3(WIDTH_SCALE * size.X, size.Y, 1f);
        Place(page1Image, page1Position, scale);
        Place(page2Image, page1Position + new Vector3(size.X, 0f, 0f), scale);
        Place(page3Image, page1Position + new Vector3(2f * size.X, 0f, 0f), scale);
    }

    private Vector2 VisibleSize()
    {
        if (backgroundCamera == null)
        {
            return Vector2.Zero;
        }
        var height = 2f * backgroundCamera.OrthographicSize;
        return new Vector2(height * backgroundCamera.Aspect, height);
    }

    // Only real changes are written, so a frame that moves nothing marks nothing.
    private static void Place(SpriteRenderer? sprite, Vector3 position, Vector3 scale)
    {
        if (sprite == null)
        {
            return;
        }
        var transform = sprite.Transform;
        if (transform.Position != position)
        {
            transform.Position = position;
        }
        if (transform.LocalScale != scale)
        {
            transform.LocalScale = scale;
        }
    }

    private static void SetPicture(SpriteRenderer? sprite, Runtime.Rendering.Picture? picture)
    {
        if (sprite != null && !ReferenceEquals(sprite.Picture, picture))
        {
            sprite.Picture = picture;
        }
    }
}
