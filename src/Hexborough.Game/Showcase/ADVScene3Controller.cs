using System.Numerics;
using Hexborough.Platform.Core;

namespace Hexborough.Game.Showcase;

/// <summary>
/// Showcase 3 on a stand-alone set: two lumberjacks fell their trees while the camera flies along its
/// path and the buildings placed beforehand appear one after another, until a rocket takes off.
/// It touches neither the tutorial, the player's state nor the economy. Numbered series are lists:
/// index n − 1 holds the n-th member (<see cref="timeWait"/>[0] is timeWait1).
/// </summary>
public sealed partial class ADVScene3Controller : Component
{
    public Template? templateParticleConstraction;

    public Transform? transformCharacter1;
    public CharacterAnimator? animatorCharacter1;
    public GameObject? axe1;
    public GameObject? dust1;
    public GameObject? spineWood1_1;
    public GameObject? spineWood1_2;
    public GameObject? resourceParticle1;
    public Transform? transformTree1;

    public Transform? transformCharacter2;
    public CharacterAnimator? animatorCharacter2;
    public GameObject? axe2;
    public GameObject? dust2;
    public GameObject? spineWood2_1;
    public GameObject? spineWood2_2;
    public GameObject? resourceParticle2;
    public Transform? transformTree2;

    public Transform? transformPos1;
    public Transform? transformPos2;
    public Transform? transformPos3;
    public Transform? transformPos4;
    public GameObject? firewroks;
    public GameObject? textWrap;
    public Transform? transformTarget;
    public Transform? transformLookTarget;

    public float[] timeWait = new float[4];
    public Vector3[] cameraPosition = new Vector3[4];
    public Vector3[] cameraLookTargetPosition = new Vector3[5];
    public float[] timeToPosition = new float[5];

    public float[] timeConstractionWait = new float[SlotCount];
    public Transform?[] transformBuilding = new Transform?[SlotCount];
    public GameObject?[] building = new GameObject?[SlotCount];
    public GameObject?[] resourceForBuilding = new GameObject?[SlotCount];

    /// <summary>Second objects: building20_2 at transformBuilding20_2 is index 19, and so on; null where a slot has none.</summary>
    public Transform?[] transformBuilding_2 = new Transform?[SlotCount];
    public GameObject?[] building_2 = new GameObject?[SlotCount];
    public GameObject?[] resourceForBuilding_2 = new GameObject?[SlotCount];

    public Transform? transformRocket;
    public float speedRocket = 5f;
    public GameObject? particleConstractionInst;

    public const int SlotCount = 38;

    /// <summary>Local height the rocket climbs to.</summary>
    public const float RocketHeight = 30f;

    /// <summary>The last step done by each timeline (0 before the first).</summary>
    public int charactersStep;
    public int cameraStep;

    /// <summary>Slots revealed so far (revealed in order, so slot k is shown once this reaches k).</summary>
    public int slotsRevealed;

    public bool charactersFinished;
    public bool cameraFinished;
    public bool constructionFinished;

    /// <summary>All three timelines have run their last step.</summary>
    public bool finished => charactersFinished && cameraFinished && constructionFinished;

    protected override void Start()
    {
        StartCoroutine(CharactersTimeline());
        StartCoroutine(CameraTimeline());
        StartCoroutine(ConstructionTimeline());
    }
}
