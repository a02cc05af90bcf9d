namespace Kestrovan.Game.Ads;

/// <summary>What runs when the host reports a watched video: one operation bound to one component.</summary>
public delegate void AdCallBack();
