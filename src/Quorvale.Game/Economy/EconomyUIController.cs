/*
 * Each label has a Counter that keeps the shown number, the target and the pop; without a label
 * there is no counter and its updates do nothing. The wallet's signals set a new target through
 * UpdateMoneyDisplay and UpdateGemDisplay, and OnFrame moves both counters towards theirs. Both
 * add buttons only ask the wallet for the shop.
 */
namespace Quorvale.UI;

/// <summary>The two balances on the HUD, which count to each new total and pop as they do.</summary>
public sealed class EconomyUIController : SingleInstance<EconomyUIController>
{
    private Counter? _money;
    private Counter? _gems;

    public Label? MoneyText { get; init; }
    public Label? GemText { get; init; }
    public Button? AddMoneyButton { get; init; }
    public Button? AddGemButton { get; init; }

    /// <summary>The slowest counting, in units a second.</summary>
    public float BaseCountSpeed { get; init; } = 500;

    public float PopScaleMultiplier { get; init; } = 1.3f;
    public float PopDuration { get; init; } = 0.15f;

    public static string FormatNumber(int num) => ShortNumber.Format(num);

    public void OpenShop() => EconomyManager.Instance?.RequestOpenShop();

    public void UpdateMoneyDisplay(int newTotalMoney) => _money?.CountTo(newTotalMoney);

    public void UpdateGemDisplay(int newTotalGems) => _gems?.CountTo(newTotalGems);

    protected override void OnStarted()
    {
        var wallet = EconomyManager.Instance;
        // Starting at the current total shows it without counting. If no save is loaded yet this
        // is 0, and the wallet's later signal counts up from there.
        _money = MoneyText is null ? null : new Counter(this, MoneyText, wallet?.CurrentMoney ?? 0);
        _gems = GemText is null ? null : new Counter(this, GemText, wallet?.CurrentGems ?? 0);
        Listen(AddMoneyButton?.OnClick, OpenShop);
        Listen(AddGemButton?.OnClick, OpenShop);
        Listen(wallet?.OnMoneyChanged, UpdateMoneyDisplay);
        Listen(wallet?.OnGemsChanged, UpdateGemDisplay);
    }

    protected override void OnFrame()
    {
        _money?.Advance(Time.Delta);
        _gems?.Advance(Time.Delta);
    }

    private sealed class Counter
    {
        private readonly EconomyUIController _hud;
        private readonly Label _label;
        /// <summary>
        /// Each pop is scaled from this size, so pops that interrupt one another cannot add up.
        /// </summary>
        private readonly Vector3 _restingScale;
        private double _displayed;
        /// <summary>
        /// In units a second: a gap of 3000 gives 6000, while a gap of 100 keeps the base of 500
        /// and takes 0.2 s.
        /// </summary>
        private double _speed;
        private int _target;
        private float _popLeft;

        public Counter(EconomyUIController hud, Label label, int total)
        {
            (_hud, _label, _restingScale, _displayed, _target) = (hud, label, label.Node.LocalScale, total, total);
            label.Text = FormatNumber(total);
        }

        /// <summary>Any change is counted out within half a second.</summary>
        public void CountTo(int total) =>
            (_target, _speed, _popLeft) = (total, Math.Max(_hud.BaseCountSpeed, 2 * Math.Abs(total - _displayed)), _hud.PopDuration);

        public void Advance(float seconds)
        {
            if (_displayed != _target)
            {
                var step = _speed * seconds;
                // The last step takes the target itself, which prevents overshoot and lets the
                // exact comparison above end the count.
                _displayed = Math.Abs(_target - _displayed) <= step ? _target : _displayed + Math.CopySign(step, _target - _displayed);
                _label.Text = FormatNumber((int)Math.Round(_displayed));
            }

            // This also keeps a PopDuration of zero from reaching the division below.
            if (_popLeft <= 0) return;
            _popLeft = Math.Max(0, _popLeft - seconds);
            // Rises and falls once: with 0.15 s in all, the swell is 0 at the start, 1 at 0.075 s
            // left and 0 at the end, which leaves the label at its resting scale.
            var swell = Maths.SmoothStep(1 - Math.Abs(2 * _popLeft / _hud.PopDuration - 1));
            _label.Node.LocalScale = _restingScale * float.Lerp(1, _hud.PopScaleMultiplier, swell);
        }
    }
}
