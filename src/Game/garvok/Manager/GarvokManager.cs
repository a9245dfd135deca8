using System.Numerics;
using Game;
using Garvok.Entity;
using Garvok.Entity.Say;
using Garvok.Enum;
using Loam;

namespace Garvok.Manager;

/// <summary>
/// Garvok on the lawn and in the dialogue box. The dialogue half (group dictionaries, talk and prediction queues,
/// the lines' behaviours) is in GarvokManager.Say; his body (skins, walking, voice) in GarvokManager.Body; the box
/// that follows him in GarvokManager.Box. Creation makes the dictionaries and queues; the first frame finds the
/// body's parts, files every line of the four tables by group, and fills the skins and the prediction queues.
/// </summary>
public partial class GarvokManager : LevelSingleton<GarvokManager>
{
    public const float EntranceSeconds = Hud.GameManager.GarvokEntranceSeconds;
    public static readonly Vector3 EntrancePoint = Hud.GameManager.GarvokEntrance;

    // Dialogue (the tables' lines and what is being said).
    public SceneObject? garvokFunctionObj;
    public Queue<GarvokSayEntity?> garvokSayQueue = null!;
    public Queue<GarvokSayEntity?> predictionGarvokSayQueue = null!;
    public Dictionary<SayType, Queue<GarvokSayEntity?>> predictionTypeGarvokSayQueue = null!;
    public GarvokSayEntity? currentGarvokSayEntity;
    public GarvokSayFunction? currentGarvokSayFunction;
    public bool isTalking;
    public Dictionary<int, List<GarvokSayEntity>> garvokSayNormalDic = null!;
    public Dictionary<int, List<GarvokSayEntity>> garvokSayEffectDic = null!;
    public Dictionary<int, List<GarvokSayEntity>> garvokSaySelectDic = null!;
    public Dictionary<int, List<GarvokSayEntity>> garvokSayOptionDic = null!;

    /// <summary>Which class performs which line; tests may give a registry of their own.</summary>
    public GarvokSayRegistry sayRegistry = GarvokSayRegistry.Shared;

    // Presentation (his body and the box).
    public SceneObject? garvokObj;
    public AudioSource? audioSource;
    private SceneObject? _garvokRootObj;
    private Animator? _animator;
    private Rigidbody2D? _rigidbody2D;
    public bool isMoving;
    private Tween? _currentMoveTweenerCore;
    public string[] garvokSkinNameArr = { "Blue", "OneEye", "Up", "Joke", "Charm", "Normal", "Normal_2", "Normal_1" };
    public Dictionary<string, SceneObject> garvokSkinDic = null!;
    public GarvokItemEntity item = null!;
    /// <summary>Set by the boss when it enters: the rolling trick stays off while it is set.</summary>
    public bool disableBowlingBall;
    /// <summary>The sounds and effects of his tricks, from the scene.</summary>
    public GarvokTrickKit trickKit = new();
    /// <summary>His body is out of sight for good; he still walks and talks where it is.</summary>
    public bool hidden;

    public SceneObject? garvokRootObj { get => _garvokRootObj; set => _garvokRootObj = value; }
    public Animator? animator { get => _animator; set => _animator = value; }
    public Rigidbody2D? rigidbody2D { get => _rigidbody2D; set => _rigidbody2D = value; }

    protected override void OnCreate()
    {
        base.OnCreate();
        garvokSayNormalDic = new Dictionary<int, List<GarvokSayEntity>>();
        garvokSayEffectDic = new Dictionary<int, List<GarvokSayEntity>>();
        garvokSaySelectDic = new Dictionary<int, List<GarvokSayEntity>>();
        garvokSayOptionDic = new Dictionary<int, List<GarvokSayEntity>>();
        garvokSayQueue = new Queue<GarvokSayEntity?>();
        predictionGarvokSayQueue = new Queue<GarvokSayEntity?>();
        predictionTypeGarvokSayQueue = new Dictionary<SayType, Queue<GarvokSayEntity?>>();
        garvokSkinDic = new Dictionary<string, SceneObject>(StringComparer.Ordinal);
        item = new GarvokItemEntity();
    }

    protected override void OnFirstFrame()
    {
        _garvokRootObj = garvokObj.IsAlive() ? garvokObj!.transform.Find("garvok")?.gameObject : null;
        _animator = _garvokRootObj?.GetComponent<Animator>();
        _rigidbody2D = garvokObj.IsAlive() ? garvokObj!.GetComponent<Rigidbody2D>() : null;
        audioSource = GetComponent<AudioSource>();
        InitGarvokSayDic();
        VoicesOfLevelAhead();
        InitGarvokSkinDic();
        InitGarvokSayPredictionQueue();
    }

    protected override void OnUpdate()
    {
        if (isTalking) UpdateGarvokSayDialogUI();
    }

    /// <summary>
    /// Garvok's entrance at the battle start: he walks to his place on row 2, and once there his behaviour tree
    /// may act. Without a body nothing moves and the tree stays off. Returns the walk, or null.
    /// </summary>
    public Tween? Enter()
    {
        if (!garvokObj.IsAlive()) return null;
        var body = garvokObj!.transform;
        SetGarvokSkinFlipX(body.position.X > EntrancePoint.X);
        _animator?.Play(GarvokStates.Move);
        return body.MoveTo(EntrancePoint, EntranceSeconds).OnComplete(() =>
        {
            _animator?.Play(GarvokStates.Idle);
            if (GarvokBehaviorManager.Instance != null) GarvokBehaviorManager.Instance.enabled = true;
        });
    }
}
