namespace Cordon.Game.Shell;

/// <summary>
/// The amount a digit pad builds, key by key, between a least amount and the room there is. Each digit key appends a
/// digit, the double-zero key two zeros; an amount past the room becomes the room, one below the least amount the
/// least amount. The amounts are worked out in 64 bits, so two zeros after a large amount can never wrap round to a
/// negative one. The pad says which message it shows and whether the amount is one that OK may take.
/// </summary>
public sealed class DigitPadAmount
{
    /// <summary>The key that appends two zeros.</summary>
    public const int DoubleZero = 100;

    private int _currentAmount;
    private int _currentBitDepth;
    private int _room;
    private int _min;

    public int CurrentAmount => _currentAmount;

    /// <summary>Keys typed that the backspace key can still take back; 0 is an empty pad.</summary>
    public int CurrentBitDepth => _currentBitDepth;

    /// <summary>The largest amount that may be chosen.</summary>
    public int Room => _room;

    public int Min => _min;

    public DigitPadMessage Message { get; private set; }

    /// <summary>Nothing is typed: the amount reads blank.</summary>
    public bool IsEmpty { get; private set; }

    /// <summary>The amount is one OK may take (it is not 0 and no clamp to the least amount is pending).</summary>
    public bool AllowsOk { get; private set; }

    /// <summary>
    /// A fresh pad. With room below the least amount nothing can be chosen: it reads 1 under the maximum message and
    /// OK stays off; otherwise it is blank.
    /// </summary>
    public void Open(int room, int min)
    {
        _room = Math.Max(0, room);
        _min = min;
        AllowsOk = false;
        IsEmpty = false;
        if (_room < _min)
        {
            _currentAmount = 1;
            _currentBitDepth = 1;
            Message = DigitPadMessage.Maximum;
            return;
        }
        _currentAmount = 0;
        _currentBitDepth = 0;
        Message = DigitPadMessage.None;
    }

    /// <summary>A digit key (0 to 9) or the double-zero key (<see cref="DoubleZero"/>).</summary>
    public void AddNumber(int value)
    {
        long candidate = value == DoubleZero ? _currentAmount * 100L : _currentAmount * 10L + value;
        if (candidate > _room)
            candidate = _room;
        if (candidate < _min)
        {
            if (_room < _min)
            {
                Nothing();
                return;
            }
            Set(_min, 1, DigitPadMessage.Minimum, allowsOk: false);
        }
        else if (candidate < _room)
        {
            Set((int)candidate, _currentBitDepth + 1, DigitPadMessage.None, allowsOk: candidate != 0);
        }
        else
        {
            Set(_room, Digits(_room), DigitPadMessage.Maximum, allowsOk: _room != 0);
        }
    }

    /// <summary>The backspace key: the last digit goes; the only one left empties the pad.</summary>
    public void RemoveNumber()
    {
        if (_currentBitDepth > 1)
        {
            int shorter = _currentAmount / 10;
            int depth = _currentBitDepth - 1;
            if (shorter < _min)
                Set(_min, depth, DigitPadMessage.Minimum, allowsOk: true);
            else if (shorter < _room)
                Set(shorter, depth, DigitPadMessage.None, allowsOk: true);
            else
                Set(_room, depth, DigitPadMessage.Maximum, allowsOk: true);
            return;
        }
        _currentAmount = 0;
        _currentBitDepth = 0;
        IsEmpty = true;
        AllowsOk = false;
        Message = DigitPadMessage.None;
    }

    /// <summary>
    /// The maximum key: <paramref name="wanted"/> (the room, or less when less is affordable), never past the room
    /// and never below the least amount; with room below the least amount nothing can be chosen.
    /// </summary>
    public void SetAmount(long wanted)
    {
        if (_room < _min)
        {
            Nothing();
            return;
        }
        long amount = Math.Clamp(wanted, _min, _room);
        DigitPadMessage message = amount == _room ? DigitPadMessage.Maximum : amount == _min && wanted < _min ? DigitPadMessage.Minimum : DigitPadMessage.None;
        Set((int)amount, Digits((int)amount), message, allowsOk: amount != 0);
    }

    /// <summary>
    /// The room changed while the pad was open (a check as OK is pressed). An amount that no longer fits becomes the
    /// new room; true when the amount typed still stands.
    /// </summary>
    public bool ChangeRoom(int room)
    {
        _room = Math.Max(0, room);
        if (_currentAmount <= _room && _room >= _min)
            return true;
        SetAmount(_room);
        return false;
    }

    /// <summary>The number of decimal digits of <paramref name="value"/>; none for 0.</summary>
    public static int Digits(int value)
    {
        int digits = 0;
        for (; value > 0; value /= 10)
            digits++;
        return digits;
    }

    private void Nothing()
    {
        _currentAmount = 0;
        _currentBitDepth = 0;
        IsEmpty = true;
        AllowsOk = false;
        Message = DigitPadMessage.Maximum;
    }

    private void Set(int amount, int depth, DigitPadMessage message, bool allowsOk)
    {
        _currentAmount = amount;
        _currentBitDepth = depth;
        Message = message;
        AllowsOk = allowsOk;
        IsEmpty = false;
    }
}
