using Hexborough.Platform.Core;
using Hexborough.Platform.UI;

namespace Hexborough.Game.Miracles;

/// <summary>The world widget over the place for the miracle: population progress and the era it opens.</summary>
public sealed class PlaceForMiracleController : Component
{
    public GameObject? gameObjectCanvas;
    public Slider? sliderMiracle;
    public Text? textSliderMiracle;
    public Text? textEra;

    /// <summary>Shown while the population requirement is not met.</summary>
    public GameObject? wrap1;

    /// <summary>Shown while it is met.</summary>
    public GameObject? wrap2;
}
