-- The spells that units know. A spell shares its id with its rows in tb_active_skill, tb_skill_art and tb_frame_event,
-- and with the impacts, target rules and bullets that are its own. Ids from 1000 are the party's, from 2000 the
-- monsters' and from 3000 those of battle items.

local schema = require "config.schema"

local function spell(id, name)
    return { id = id, name = name, skill_id = id }
end

return schema.define("tb_spell", {
    -- A stun aborts a cast rather than pausing it.
    defaults = { spell_type = 1, alert_daduan = 1 },

    -- The client gives this one to every hero and mount.
    spell(100010, "Gather"),

    spell(1010, "Slash"), spell(1011, "Whirlwind"), spell(1012, "Shield bash"),
    spell(1020, "Arrow"), spell(1021, "Fan of arrows"), spell(1022, "Arrow rain"),
    spell(1030, "Firebolt"), spell(1031, "Meteor"), spell(1032, "Skipping frost"),
    spell(1040, "Mote"), spell(1041, "Blessing"),
    spell(1051, "Returning axe"),
    spell(1061, "Lance of dawn"),
    spell(1070, "Kick"),

    spell(2000, "Strike"), spell(2011, "Splash"), spell(2021, "Charge"),
    spell(2030, "Crooked arrow"), spell(2031, "Firecracker"),
    spell(2040, "Spore"), spell(2041, "Spore cloud"),
    spell(2051, "Cleave"),
    spell(2100, "Crush"), spell(2101, "Slam"), spell(2102, "Sweep"),
    spell(2111, "Quake"), spell(2112, "Boulder"),

    spell(3001, "Firebomb"), spell(3002, "Tonic"), spell(3003, "Frost flask"),
})
