-- The offers database shipped with the app. The build keys it into assets/Upsell/upsell_encrypted.db;
-- the first start of a store build copies it to the data folder and opens it with the same key.

-- What the offers server knows of this install: its user id (0 until the server gives one) and the
-- app version reported as "aid" with every event.
CREATE TABLE prefs (userId INTEGER, appVersion INTEGER);
INSERT INTO prefs (userId, appVersion) VALUES (0, 10300);

-- The offer campaign: its bundles and its entries.
CREATE TABLE upsell (id INTEGER, url TEXT);
CREATE TABLE upsellCampaign (id INTEGER, iap TEXT, cdn TEXT);

-- The cross-promotion catalogue, one row holding the server's whole reply.
CREATE TABLE moreApps (id INTEGER, json TEXT, cdn TEXT);

-- Events kept while the server can't be reached.
CREATE TABLE offlineLog (log TEXT);
