namespace Mossden.Offers;

// The event records sent to the offers server. Properties become JSON keys in declaration order.

internal sealed record UpsellJsonRequest(int aid, int evt, int uid, int cpn, int mkt, string fa, string fv, long ldt);

internal sealed record UpsellJsonInstall(int aid, int evt, int uid, string dv, string os, string fa, string fv);

internal sealed record UpsellJsonGeneric(int aid, int evt, int uid, int cpn, int upid);

internal sealed record JsonSubscribedSession(int aid, int evt, int uid, string fa, string fv, long ldt);

internal sealed record UpsellJsonMoreAppsOpen(int aid, int evt, int uid);

internal sealed record UpsellJsonMoreAppsClicked(int aid, int evt, int uid, string bid);

internal sealed record UpsellJsonMoreAppsRequest(int aid, int evt, int uid, int version);
