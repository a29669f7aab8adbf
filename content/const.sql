-- Mossden game tables, built into const.db on every build (tools/Mossden.ContentBuild).
--
-- This file runs first and holds the schema of every game table plus the rows of
-- user_prefs, area, content_group, minigame and prop. Every other content/*.sql file runs
-- after it, in ordinal name order (const-creatures.sql holds the slugs, clothing, food,
-- interactables and missions), all in one transaction: any SQL error fails the build.
--
-- Rules the content check holds the files to: no NULL in a column a model reads, unique
-- key names, the first-row rules (lounge is the first area, tanglerootFalls the first
-- mini-game), key props name real areas, and key names hold none of , ; - or a blank.
-- Rows are read in stored order, which is the order of the ids.

CREATE TABLE `user_prefs` (
    `user_prefs_id` INTEGER PRIMARY KEY,
    `active_actor` TEXT NOT NULL DEFAULT '',
    `app_version` TEXT NOT NULL,
    `coins` INTEGER NOT NULL,
    `mission_group` INTEGER NOT NULL,
    `tutorial_stage` INTEGER NOT NULL,
    `volume_fx` REAL NOT NULL,
    `volume_music` REAL NOT NULL,
    `new_missions` INTEGER NOT NULL DEFAULT 0,
    `new_items` INTEGER NOT NULL DEFAULT 0,
    `nickname_used` INTEGER NOT NULL DEFAULT 0,
    `bored_shown` INTEGER NOT NULL DEFAULT 0,
    `photo_path` TEXT NOT NULL DEFAULT ''
);

CREATE TABLE `actor` (
    `actor_id` INTEGER PRIMARY KEY,
    `actor_name` TEXT NOT NULL UNIQUE,
    `affinities` TEXT NOT NULL DEFAULT '',
    `content_group` TEXT NOT NULL,
    `description` TEXT NOT NULL DEFAULT '',
    `label` TEXT NOT NULL,
    `mission_type` TEXT NOT NULL DEFAULT '',
    `element` TEXT NOT NULL DEFAULT '',
    `famous_slug` TEXT NOT NULL DEFAULT '',
    `habitat` TEXT NOT NULL DEFAULT '',
    `power_type` TEXT NOT NULL DEFAULT '',
    `rarity` TEXT NOT NULL DEFAULT '',
    `species` TEXT NOT NULL DEFAULT ''
);

CREATE TABLE `actor_minigame` (
    `actor_name` TEXT NOT NULL,
    `minigame_name` TEXT NOT NULL,
    `calmshape_meta` TEXT NOT NULL,
    `rushshape_meta` TEXT NOT NULL,
    UNIQUE (`actor_name`, `minigame_name`)
);

CREATE TABLE `area` (
    `area_id` INTEGER PRIMARY KEY,
    `area_name` TEXT NOT NULL UNIQUE,
    `label` TEXT NOT NULL,
    `scene` TEXT NOT NULL
);

CREATE TABLE `content_group` (
    `content_group_id` INTEGER PRIMARY KEY,
    `content_group_name` TEXT NOT NULL UNIQUE,
    `description` TEXT NOT NULL DEFAULT '',
    `label` TEXT NOT NULL,
    `mission_actor_group` INTEGER NOT NULL DEFAULT -1,
    `unlocked` INTEGER NOT NULL DEFAULT 0
);

CREATE TABLE `interactable` (
    `interactable_id` INTEGER PRIMARY KEY,
    `interactable_name` TEXT NOT NULL UNIQUE,
    `affinity_label` TEXT NOT NULL DEFAULT '',
    `area` TEXT NOT NULL,
    `label` TEXT NOT NULL,
    `level` INTEGER NOT NULL DEFAULT 0,
    `price` INTEGER NOT NULL DEFAULT 0,
    `sort_order` INTEGER NOT NULL
);

CREATE TABLE `mission` (
    `mission_id` INTEGER PRIMARY KEY,
    `mission_group` INTEGER NOT NULL,
    `actor_group` INTEGER NOT NULL,
    `actor_type` TEXT NOT NULL DEFAULT 'NA',
    `actor_level` INTEGER NOT NULL DEFAULT 1,
    `background_image` TEXT NOT NULL DEFAULT 'Missions_BG01',
    `characters` TEXT NOT NULL DEFAULT '',
    `description` TEXT NOT NULL DEFAULT '',
    `entry_fee` INTEGER NOT NULL DEFAULT 0,
    `length` INTEGER NOT NULL,
    `rewards` TEXT NOT NULL DEFAULT ''
);

CREATE TABLE `prop` (
    `prop_id` INTEGER PRIMARY KEY,
    `prop_name` TEXT NOT NULL UNIQUE,
    `label` TEXT NOT NULL,
    `description` TEXT NOT NULL DEFAULT '',
    `price` INTEGER NOT NULL DEFAULT 0,
    `area` TEXT NOT NULL,
    `type` TEXT NOT NULL
);

CREATE TABLE `minigame` (
    `minigame_id` INTEGER PRIMARY KEY,
    `minigame_name` TEXT NOT NULL UNIQUE,
    `unlocked` INTEGER NOT NULL DEFAULT 0
);

CREATE TABLE `consumable` (
    `consumable_id` INTEGER PRIMARY KEY,
    `consumable_name` TEXT NOT NULL UNIQUE,
    `label` TEXT NOT NULL,
    `description` TEXT NOT NULL DEFAULT '',
    `group` TEXT NOT NULL DEFAULT '',
    `price` INTEGER NOT NULL DEFAULT 0,
    `value` INTEGER NOT NULL DEFAULT 0,
    `type` TEXT NOT NULL,
    `unlocked` INTEGER NOT NULL DEFAULT 0,
    `sort_order` INTEGER NOT NULL
);

CREATE TABLE `consumable_group` (
    `group_name` TEXT NOT NULL UNIQUE,
    `affinity_label` TEXT NOT NULL
);

CREATE TABLE `equipable` (
    `equipable_id` INTEGER PRIMARY KEY,
    `equipable_name` TEXT NOT NULL UNIQUE,
    `filename` TEXT NOT NULL,
    `label` TEXT NOT NULL,
    `price` INTEGER NOT NULL DEFAULT 0,
    `slot` TEXT NOT NULL
);

-- ---------------------------------------------------------------- new-player preferences

INSERT INTO `user_prefs` (`user_prefs_id`, `active_actor`, `app_version`, `coins`, `mission_group`, `tutorial_stage`,
    `volume_fx`, `volume_music`, `new_missions`, `new_items`, `nickname_used`, `bored_shown`, `photo_path`)
VALUES (1, '', '010300', 300, 0, 0, 1.0, 1.0, 0, 0, 0, 0, '');

-- ---------------------------------------------------------------- areas (lounge first)

INSERT INTO `area` (`area_id`, `area_name`, `label`, `scene`) VALUES
    (1, 'lounge',   'Lounge',    'Floor1'),
    (2, 'bedroom',  'Bedroom',   'Floor1'),
    (3, 'kitchen',  'Kitchen',   'Floor2'),
    (4, 'bathroom', 'Bathroom',  'Floor2'),
    (5, 'gym',      'Gym',       'Floor2'),
    (6, 'study',    'Study',     'Floor3'),
    (7, 'jamroom',  'Jam Room',  'Floor3');

-- ---------------------------------------------------------------- content groups
-- The three packs are numbered at start-up in this order; the others wait for missions.

INSERT INTO `content_group` (`content_group_id`, `content_group_name`, `description`, `label`, `mission_actor_group`, `unlocked`) VALUES
    (1, 'pack1',    'The first slugs to move into the den.',          'Mossy Pack',    -1, 0),
    (2, 'pack2',    'Slugs who turn up once the lounge is cosy.',     'Puddle Pack',   -1, 0),
    (3, 'pack3',    'Slugs who follow the smell of the kitchen.',     'Pebble Pack',   -1, 0),
    (4, 'bonus',    'Rare visitors who only come for a reward.',      'Bonus Slugs',   -1, 0),
    (5, 'default2', 'Slugs found on the second stretch of missions.', 'Fern Friends',  -1, 0),
    (6, 'default3', 'Slugs found on the third stretch of missions.',  'Dewdrop Crew',  -1, 0),
    (7, 'default4', 'Slugs found on the last stretch of missions.',   'Lantern Gang',  -1, 0);

-- ---------------------------------------------------------------- mini-games

INSERT INTO `minigame` (`minigame_id`, `minigame_name`, `unlocked`) VALUES
    (1, 'tanglerootFalls', 1),
    (2, 'emberspringPark', 0),
    (3, 'glimmerchute',    0);

-- ---------------------------------------------------------------- props
-- type: stationary, tappable, tossable or key. A price of 0 is never sold: the keys come
-- from missions and their area is the locked room each opens; the sink always stands.
-- radio, clock and customPicture are the appliances the rooms look up by these names.

INSERT INTO `prop` (`prop_id`, `prop_name`, `label`, `description`, `price`, `area`, `type`) VALUES
    ( 1, 'radio',         'Radio',          'Tap it for a tune the slugs can wiggle to.',          250, 'lounge',   'tappable'),
    ( 2, 'clock',         'Wall Clock',     'Tap it and watch the hands whizz round.',             200, 'lounge',   'tappable'),
    ( 3, 'customPicture', 'Picture Frame',  'A frame for a picture of your very own.',             300, 'lounge',   'stationary'),
    ( 4, 'mossRug',       'Moss Rug',       'Soft, green and perfect for a nap.',                  150, 'lounge',   'stationary'),
    ( 5, 'bouncyBall',    'Bouncy Ball',    'Pick it up and toss it across the room.',             120, 'lounge',   'tossable'),
    ( 6, 'floorLamp',     'Floor Lamp',     'Tap to make the lounge glow.',                        180, 'lounge',   'tappable'),
    ( 7, 'bedroomKey',    'Bedroom Key',    'Opens the door to the bedroom.',                        0, 'bedroom',  'key'),
    ( 8, 'bunkBed',       'Bunk Bed',       'Room for two sleepy slugs.',                          400, 'bedroom',  'stationary'),
    ( 9, 'nightLight',    'Night Light',    'Tap it to keep the dark away.',                       160, 'bedroom',  'tappable'),
    (10, 'plushToad',     'Plush Toad',     'A squishy friend to throw and catch.',                140, 'bedroom',  'tossable'),
    (11, 'starMobile',    'Star Mobile',    'Tap to set the little stars spinning.',               220, 'bedroom',  'tappable'),
    (12, 'kitchenKey',    'Kitchen Key',    'Opens the door to the kitchen.',                        0, 'kitchen',  'key'),
    (13, 'sink',          'Sink',           'Tap it to run the water.',                              0, 'kitchen',  'stationary'),
    (14, 'spiceRack',     'Spice Rack',     'Jars of smells from far away.',                       180, 'kitchen',  'stationary'),
    (15, 'kettle',        'Kettle',         'Tap it to hear it whistle.',                          210, 'kitchen',  'tappable'),
    (16, 'cabbageBall',   'Cabbage Ball',   'Leafy, round and good for throwing.',                  90, 'kitchen',  'tossable'),
    (17, 'cookieJar',     'Cookie Jar',     'Tap it to peek inside.',                              150, 'kitchen',  'tappable'),
    (18, 'bathroomKey',   'Bathroom Key',   'Opens the door to the bathroom.',                       0, 'bathroom', 'key'),
    (19, 'bubbleTub',     'Bubble Tub',     'A tub full of bubbles for a slimy soak.',             380, 'bathroom', 'stationary'),
    (20, 'rubberDuck',    'Rubber Duck',    'Squeaks when it lands.',                               80, 'bathroom', 'tossable'),
    (21, 'mirrorCabinet', 'Mirror Cabinet', 'Tap it to see who is looking back.',                  200, 'bathroom', 'tappable'),
    (22, 'towelRail',     'Towel Rail',     'Fluffy towels for drying off.',                       120, 'bathroom', 'stationary'),
    (23, 'gymKey',        'Gym Key',        'Opens the door to the gym.',                            0, 'gym',      'key'),
    (24, 'punchBag',      'Punch Bag',      'Tap it and watch it swing.',                          260, 'gym',      'tappable'),
    (25, 'medicineBall',  'Medicine Ball',  'Heavy, but a strong slug can throw it.',              130, 'gym',      'tossable'),
    (26, 'climbingWall',  'Climbing Wall',  'Knobbly holds all the way to the ceiling.',           420, 'gym',      'stationary'),
    (27, 'stopwatch',     'Stopwatch',      'Tap to start the race.',                              140, 'gym',      'tappable'),
    (28, 'studyKey',      'Study Key',      'Opens the door to the study.',                          0, 'study',    'key'),
    (29, 'bookcase',      'Bookcase',       'Shelves of stories about brave slugs.',               320, 'study',    'stationary'),
    (30, 'globe',         'Globe',          'Tap it to give the world a spin.',                    240, 'study',    'tappable'),
    (31, 'paperPlane',    'Paper Plane',    'Fold it, then let it fly.',                            60, 'study',    'tossable'),
    (32, 'deskLamp',      'Desk Lamp',      'Tap it for light to read by.',                        170, 'study',    'tappable'),
    (33, 'jamroomKey',    'Jam Room Key',   'Opens the door to the jam room.',                       0, 'jamroom',  'key'),
    (34, 'drumKit',       'Drum Kit',       'Tap it for a big boom.',                              450, 'jamroom',  'tappable'),
    (35, 'tambourine',    'Tambourine',     'Jingles all the way across the room.',                110, 'jamroom',  'tossable'),
    (36, 'ampStack',      'Amp Stack',      'Turns every song up loud.',                           300, 'jamroom',  'stationary'),
    (37, 'discoBall',     'Disco Ball',     'Tap it to fill the room with sparkles.',              350, 'jamroom',  'tappable'),
    (38, 'guitarStand',   'Guitar Stand',   'Somewhere to rest a guitar between songs.',           200, 'jamroom',  'stationary');
