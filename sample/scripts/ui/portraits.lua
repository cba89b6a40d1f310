-- How heroes and other characters look on screens.

local config = require "config.init"

local FOLDER = "Image/Portraits/"

local portraits = {}

--- The key of a model's portrait, with "%s" for the model; the tables that name portraits tell the packer so.
portraits.asset = "Assets/Content/" .. FOLDER .. "%s.png"

--- The picture to give to View:set_image.
function portraits.of_model(model)
    return FOLDER .. model .. ".png"
end

function portraits.of_hero(hero_id)
    return portraits.of_model(config.row("tb_hero", hero_id).model)
end

return portraits
