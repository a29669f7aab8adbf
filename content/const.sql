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
