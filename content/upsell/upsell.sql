-- The offers database shipped with the app. The build keys it into assets/Upsell/upsell_encrypted.db;
-- the first start of a store build copies it to the data folder and opens it with the same key.

-- What the offers server knows of this install: its user id (0 until the server gives one) and the
-- app version reported as "aid" with every event.
CREATE TABLE prefs (userId INTEGER, appVersion INTEGER);
INSERT INTO prefs (userId, appVersion) VALUES (0, 10300);

-- The offer campaign: its bundles and its entries.
CREATE TABLE upsell (id INTEGER, url TEXT);
CREATE TABLE upsellCampaign (id INTEGER, iap TEXT, cdn TEXT);

-- The shipped campaign: two pack offers, their bundles packed under Upsell/bundles/<market>/.
INSERT INTO upsell (id, url) VALUES (101, 'sunnypond.offer');
INSERT INTO upsell (id, url) VALUES (102, 'starlitcamp.offer');
INSERT INTO upsellCampaign (id, iap, cdn) VALUES (1, '{"iaps":[{"id":11,"type":1,"label":"pack.sunnypond","version":1},{"id":12,"type":1,"label":"pack.starlitcamp","version":1}]}', 'https://offers.mossden.org/');

-- The cross-promotion catalogue, one row holding the server's whole reply.
CREATE TABLE moreApps (id INTEGER, json TEXT, cdn TEXT);

-- The shipped catalogue (the maker's other apps, all made up for this game), as the server's whole
-- reply; its icons and featured picture are painted into Upsell/icons/<market>/ and Upsell/featured/.
INSERT INTO moreApps (id, json, cdn) VALUES (1, '{"status":"moreapps","id":1,"cdn":"https://offers.mossden.org/","data":{"featured":{"id":1,"label":"pebbleparade","featuredV":1,"iconV":1,"name":{"en":"Pebble Parade"},"bundleId":"org.mossden.pebbleparade","storeLink":"https://offers.mossden.org/go/pebbleparade?from=%FROM%","storeId":"org.mossden.pebbleparade"},"sorting":{"en":[7,2,5,3,6,4]},"apps":[{"id":2,"label":"cloudcrumb","iconV":1,"name":{"en":"Cloudcrumb Bakery"},"bundleId":"org.mossden.cloudcrumb","storeLink":"","storeId":"org.mossden.cloudcrumb"},{"id":3,"label":"snailpost","iconV":1,"name":{"en":"Snailpost Rally"},"bundleId":"org.mossden.snailpost","storeLink":"","storeId":"org.mossden.snailpost"},{"id":4,"label":"lanternbug","iconV":1,"name":{"en":"Lanternbug Hollow"},"bundleId":"org.mossden.lanternbug","storeLink":"","storeId":"org.mossden.lanternbug"},{"id":5,"label":"puddlehop","iconV":1,"name":{"en":"Puddlehop Pals"},"bundleId":"org.mossden.puddlehop","storeLink":"","storeId":"org.mossden.puddlehop"},{"id":6,"label":"tidepool","iconV":1,"name":{"en":"Tidepool Tinkers"},"bundleId":"org.mossden.tidepool","storeLink":"","storeId":"org.mossden.tidepool"},{"id":7,"label":"moonpetal","iconV":1,"name":{"en":"Moonpetal Garden"},"bundleId":"org.mossden.moonpetal","storeLink":"","storeId":"org.mossden.moonpetal"}]}}', 'https://offers.mossden.org/');

-- Events kept while the server can't be reached.
CREATE TABLE offlineLog (log TEXT);
